/*
 * Builds the explainer's element tree once, in the constructor, and exposes its parts for the
 * offer to fill in and show. The texts start empty and the root starts hidden. Title and close
 * cross belong to the dialog and the link's text to its button, so those properties read through
 * to what the constructor made.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>
/// The explainer opened from the bubble, over a dim cover: what linking is, the two kinds of reward, each with its
/// picture, the link button and the close cross.
/// </summary>
public sealed class VarnwickPerksExplainerView : IVarnwickPerksExplainerView
{
    public VarnwickPerksExplainerView()
    {
        DescriptionText = Kit.Paragraph(string.Empty);
        DescriptionText.Name = "VarnwickPerksExplainerDescription";
        (RewardSection1Title, RewardSection1Description, var first) = Reward(IconName.PartnerApps, "VarnwickPerksReward1");
        (RewardSection2Title, RewardSection2Description, var second) = Reward(IconName.PartnerRewards, "VarnwickPerksReward2");
        Link = Kit.Button(string.Empty, ButtonLook.Accent);
        Link.Name = "VarnwickPerksExplainerLink";
        Dialog = Kit.Dialog(string.Empty, Kit.CardColumn(DescriptionText), first, second, Link);
        Dialog.Name = "VarnwickPerksExplainer";
        Cover = Kit.Dimmer();
        Root = new Element { Name = "VarnwickPerksExplainerRoot", Anchors = Anchors.Stretch, Pivot = new Vector2(0.5f), Visible = false };
        // The cover goes in before the dialog so that it lies behind it and does not take the
        // dialog's taps.
        Root.Add(Cover, Dialog);
    }

    public Element Root { get; }

    /// <summary>The dim cover behind the explainer; it takes the taps meant for the city.</summary>
    public ReactiveButton Cover { get; }

    public Panel Dialog { get; }

    public Label TitleText => Dialog.TitleLabel;

    public Label DescriptionText { get; }

    public Label RewardSection1Title { get; }

    public Label RewardSection1Description { get; }

    public Label RewardSection2Title { get; }

    public Label RewardSection2Description { get; }

    public KitButton Link { get; }

    public ReactiveButton LinkButton => Link;

    /// <summary>
    /// Relies on Kit.Button making a label even though the constructor passes it an empty text.
    /// </summary>
    public Label LinkButtonText => Link.Label!;

    /// <summary>
    /// VarnwickPerksPopupPanel also clicks this on the back key whenever the widget's root is not
    /// visible.
    /// </summary>
    public ReactiveButton CloseButton => Dialog.CloseButton;

    /// <summary>
    /// Builds one reward card, with picture and title in a row above the description. The labels
    /// are returned beside the card because the offer sets their texts, while the dialog takes only
    /// the card. The name is also a prefix: "VarnwickPerksReward1" gives
    /// "VarnwickPerksReward1Title" and "VarnwickPerksReward1Text".
    /// </summary>
    private static (Label Title, Label Description, Box Card) Reward(IconName picture, string name)
    {
        var title = Kit.Heading(string.Empty);
        title.Name = name + "Title";
        var description = Kit.Paragraph(string.Empty);
        description.Name = name + "Text";
        var card = Kit.CardColumn(Kit.Row(Kit.Icon(picture), title), description);
        card.Name = name;
        return (title, description, card);
    }
}
