/*
 * Writes the offer's texts into its bubble, widget and explainer views, with one Localize overload
 * for each. The caller supplies the translate function, which receives a key and the text the
 * label shows at that moment, and whatever it returns is written back to the same label. Link
 * button texts on the two panels go through LinkText, which adds the partner's icon.
 */
namespace Pyrelane.Services.VarnwickPerks;

/// <summary>The offer's text keys, and writing them into its views; a missing translation keeps the text shown.</summary>
public static class VarnwickPerksPanelLocalizationHelper
{
    /// <summary>
    /// The values, not the constant names, are what translate receives, and the two differ in
    /// wording: WIDGET keys say "entry" and REWARD_1 says "point1". Search by value when matching
    /// them to translations.
    /// </summary>
    public const string VARNWICK_PERKS_BUBBLE_LINK_ACCOUNT = "varnwick_perks_bubble_link_account";
    public const string VARNWICK_PERKS_WIDGET_TITLE = "varnwick_perks_entry_title";
    public const string VARNWICK_PERKS_WIDGET_DESCRIPTION = "varnwick_perks_entry_subtitle";
    public const string VARNWICK_PERKS_WIDGET_END_DATE = "varnwick_perks_entry_expiry";
    public const string VARNWICK_PERKS_EXPLAINER_TITLE = "varnwick_perks_explainer_title";
    public const string VARNWICK_PERKS_EXPLAINER_DESCRIPTION = "varnwick_perks_explainer_description";
    public const string VARNWICK_PERKS_EXPLAINER_REWARD_1_TITLE = "varnwick_perks_explainer_point1_title";
    public const string VARNWICK_PERKS_EXPLAINER_REWARD_1_DESCRIPTION = "varnwick_perks_explainer_point1_text";
    public const string VARNWICK_PERKS_EXPLAINER_REWARD_2_TITLE = "varnwick_perks_explainer_point2_title";
    public const string VARNWICK_PERKS_EXPLAINER_REWARD_2_DESCRIPTION = "varnwick_perks_explainer_point2_text";
    public const string VARNWICK_PERKS_PANEL_LINK_ACCOUNT = "varnwick_perks_panel_link_account";

    /// <summary>The partner's icon in front of the link buttons' text, drawn in its own colours at the text's height.</summary>
    public const string VARNWICK_PERKS_PENNYGLADE_ICON = "<sprite=\"InLineSpriteSheet\" name=\"Pennyglade\" tint=0>";

    /// <summary>
    /// The bubble's link text has its own key and is written without the icon, unlike the link
    /// buttons on the panels.
    /// </summary>
    public static void Localize(IVarnwickPerksHudBubbleView bubble, Func<string, string, string> translate) =>
        bubble.LinkAccountText.Text = translate(VARNWICK_PERKS_BUBBLE_LINK_ACCOUNT, bubble.LinkAccountText.Text);

    public static void Localize(IVarnwickPerksWidgetView widget, Func<string, string, string> translate)
    {
        widget.TitleText.Text = translate(VARNWICK_PERKS_WIDGET_TITLE, widget.TitleText.Text);
        widget.DescriptionText.Text = translate(VARNWICK_PERKS_WIDGET_DESCRIPTION, widget.DescriptionText.Text);
        // Built by LinkText from the same key as the explainer's button, so changing that
        // translation changes both.
        widget.LinkButtonText.Text = LinkText(widget.LinkButtonText.Text, translate);
    }

    public static void Localize(IVarnwickPerksExplainerView explainer, Func<string, string, string> translate)
    {
        explainer.TitleText.Text = translate(VARNWICK_PERKS_EXPLAINER_TITLE, explainer.TitleText.Text);
        explainer.DescriptionText.Text = translate(VARNWICK_PERKS_EXPLAINER_DESCRIPTION, explainer.DescriptionText.Text);
        explainer.RewardSection1Title.Text = translate(VARNWICK_PERKS_EXPLAINER_REWARD_1_TITLE, explainer.RewardSection1Title.Text);
        explainer.RewardSection1Description.Text =
            translate(VARNWICK_PERKS_EXPLAINER_REWARD_1_DESCRIPTION, explainer.RewardSection1Description.Text);
        explainer.RewardSection2Title.Text = translate(VARNWICK_PERKS_EXPLAINER_REWARD_2_TITLE, explainer.RewardSection2Title.Text);
        explainer.RewardSection2Description.Text =
            translate(VARNWICK_PERKS_EXPLAINER_REWARD_2_DESCRIPTION, explainer.RewardSection2Description.Text);
        explainer.LinkButtonText.Text = LinkText(explainer.LinkButtonText.Text, translate);
    }

    /// <summary>
    /// Joins the icon tag, one space and the translation, so the translated string itself needs no
    /// sprite markup.
    /// </summary>
    private static string LinkText(string shown, Func<string, string, string> translate) =>
        VARNWICK_PERKS_PENNYGLADE_ICON + " " + translate(VARNWICK_PERKS_PANEL_LINK_ACCOUNT, shown);
}
