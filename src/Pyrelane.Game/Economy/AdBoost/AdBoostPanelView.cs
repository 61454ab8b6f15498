using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Economy.AdBoost;

/// <summary>
/// Where the player watches the video that lengthens the ad boost, with the time left against the largest stock, and
/// below it the way to the overview of every boost and the next permanent profit boost the shop sells.
/// </summary>
public sealed class AdBoostPanelView : PanelView
{
    public AdBoostPanelView()
    {
        var cover = Kit.Dimmer();
        DescriptionText = Kit.Paragraph(string.Empty);
        RemainingTimeText = Kit.Text(string.Empty, TextLooks.Heading);
        RemainingTimeText.Name = "AdBoostRemaining";
        MaxTimeText = Kit.Caption(string.Empty);
        ProgressBar = Kit.Bar(0, ButtonLook.Accent);
        VideoButton = new VideoButton(string.Empty);
        if (VideoButton.Button.Label is { } label)
            Term(label, "AdBoost.Watch");
        OverviewButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.Income).Named("AdBoostOverview");
        Term(OverviewButton.Label!, "BoostOverview.Open");
        OfferParent = Kit.Column();
        OfferParent.Name = "AdBoostOffer";
        var dialog = Kit.Dialog(string.Empty,
            Kit.CardColumn(DescriptionText),
            Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTimeText),
            ProgressBar,
            MaxTimeText,
            VideoButton,
            Kit.CentredRow(OverviewButton),
            OfferParent);
        dialog.Name = "AdBoostDialog";
        TitleLabel = dialog.TitleLabel;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public Label TitleLabel { get; }

    public Label DescriptionText { get; }

    public Label RemainingTimeText { get; }

    public Label MaxTimeText { get; }

    public Bar ProgressBar { get; }

    public VideoButton VideoButton { get; }

    /// <summary>Opens the overview of every boost that runs.</summary>
    public KitButton OverviewButton { get; }

    /// <summary>Where the first profit boost not yet owned is offered; hidden once every one is owned.</summary>
    public Element OfferParent { get; }
}
