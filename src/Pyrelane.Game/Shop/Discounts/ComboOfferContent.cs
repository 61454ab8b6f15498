/*
 * Builds the elements of a combo offer once and exposes them as three separate groups: pictures,
 * details and the buy column. It gives them no common parent, so the owner places each group in
 * its own layout, which lets a card and a pop-up share one body. After that, content changes only
 * through write-only setters, while the buy button is reached through PackageView. Texts and
 * visibility are set independently, so filling a hidden banner does not show it.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// The body of a combo offer, the same on a card and in the pop-up: its pictures and banners (value, countdown, gems,
/// no ads), the description, the struck-through old price and the buy button.
/// </summary>
public sealed class ComboOfferContent
{
    public ComboOfferContent(bool withTitle)
    {
        Background = Kit.Icon(IconName.Star, Sizes.SmallIcon).Named("ComboBackground");
        Picture = Kit.Icon(IconName.ComboOffer, Sizes.LargeIcon).Named("ComboPicture");
        Title = Kit.Heading(string.Empty).LeftAligned().Named("ComboTitle");
        // The title is built even when it is not wanted, so the setter has a label to write to;
        // without a TitleTarget, the name then goes to this hidden label.
        Title.Visible = withTitle;
        ValueBanner = Kit.Badge(string.Empty, ButtonLook.Accent).Named("ComboValueBanner");
        TimerBanner = Kit.Badge(string.Empty, ButtonLook.Danger).Named("ComboTimerBanner");
        GemsBanner = Kit.Badge(string.Empty, ButtonLook.Secondary).Named("ComboGemsBanner");
        NoAdsIcon = Kit.Icon(IconName.NoAds, Sizes.SmallIcon).Named("ComboNoAdsIcon");
        NoAdsBanner = Kit.Badge(string.Empty, ButtonLook.Primary).Named("ComboNoAdsBanner");
        Description = Kit.Paragraph(string.Empty).Wrapping().Named("ComboDescription");
        OldPrice = Kit.Text(string.Empty, TextLooks.Muted).Named("OldPrice");
        PackageView = new IapPackageView();
        Pictures = Kit.Row(Picture, Background);
        Details = Kit.CardDetails(
            Title, Kit.Row(ValueBanner, TimerBanner), Kit.Row(GemsBanner), Kit.Row(NoAdsIcon, NoAdsBanner), Description);
        Buy = Kit.Column(OldPrice, PackageView);
    }

    public Element Pictures { get; }

    public Element Details { get; }

    public Element Buy { get; }

    private Icon Background { get; }

    private Icon Picture { get; }

    private Label Title { get; }

    private Box ValueBanner { get; }

    private Box TimerBanner { get; }

    private Box GemsBanner { get; }

    private Icon NoAdsIcon { get; }

    private Box NoAdsBanner { get; }

    private Label Description { get; }

    private Label OldPrice { get; }

    public IapPackageView PackageView { get; }

    /// <summary>Where the offer's name goes when the body shows none of its own, such as a panel's title.</summary>
    public Label? TitleTarget { get; set; }

    public string TitleText
    {
        // The target is looked up at each write, so TitleTarget must be set first; changing it
        // later does not move a name already written.
        set => (TitleTarget ?? Title).Text = value;
    }

    public string DescriptionText
    {
        set => Description.Text = value;
    }

    public string ValueBannerText
    {
        set => Label(ValueBanner).Text = value;
    }

    public string TimerBannerText
    {
        set => Label(TimerBanner).Text = value;
    }

    public string GemsBannerText
    {
        set => Label(GemsBanner).Text = value;
    }

    /// <summary>The no-ads banner's words; the controller sets them in the player's language.</summary>
    public string NoAdsBannerText
    {
        set => Label(NoAdsBanner).Text = value;
    }

    public string OldPriceText
    {
        // An empty price stays empty instead of becoming a bare pair of tags; "9.99" becomes
        // "<s>9.99</s>", which strikes it through.
        set => OldPrice.Text = value.Length == 0 ? string.Empty : "<s>" + value + "</s>";
    }

    public bool OldPriceVisible
    {
        set => OldPrice.Visible = value;
    }

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public IconName? BackgroundImage
    {
        set
        {
            // Null hides the background and keeps its old sprite; an icon shows it again with the
            // new sprite.
            Background.Visible = value is not null;
            if (value is { } icon)
                Background.Sprite = Icons.Get(icon);
        }
    }

    public bool GemsBannerVisible
    {
        set => GemsBanner.Visible = value;
    }

    public bool TimerBannerVisible
    {
        set => TimerBanner.Visible = value;
    }

    public bool NoAdsVisible
    {
        // The icon and the banner are separate elements of one row, so both must be switched
        // together or half of the message would remain.
        set
        {
            NoAdsIcon.Visible = value;
            NoAdsBanner.Visible = value;
        }
    }

    /// <summary>
    /// Finds the text inside a badge by taking its first direct child that is a Label. It throws if
    /// there is none, so the banner setters depend on badges made with an empty text still having
    /// their label.
    /// </summary>
    private static Label Label(Box badge) => badge.Children.OfType<Label>().First();
}
