/*
 * Builds the section's elements from the list of factors and offers setters through which
 * BoostOverviewSectionController fills them. The view holds no boost logic: texts arrive formatted
 * and progress arrives as a number. Labels start empty and bars at 0, so the section shows no
 * words or values of its own until the controller is attached.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>
/// The top of the shop's boosts: a tile per boost factor the shop sells and the total beside them, the ad boost with
/// its time and video, the permanent boosts with their share, and a line on what to get next.
/// </summary>
public sealed class BoostOverviewSectionView : Element
{
    /// <summary>
    /// A null list is refused; an empty one gives a section with the total but no factor tiles.
    /// </summary>
    public BoostOverviewSectionView(IReadOnlyList<int> boostFactors)
    {
        ArgumentNullException.ThrowIfNull(boostFactors);
        Name = "BoostOverviewSection";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap);
        // The tiles are put into a list at once because they are enumerated more than once, for
        // the layout and by the controller. A lazy Select would make new tiles each time, and the
        // controller would then update ones that are not on screen.
        BoostOverviewItems = [.. boostFactors.Select(static f => new BoostOverviewSectionItemView(f))];
        TotalBoostOverviewItem = new TotalBoostOverviewItemView();
        DescriptionLabel = Kit.Paragraph(string.Empty).Wrapping().Named("BoostOverviewDescription");
        AdBoostHeading = Kit.Caption(string.Empty).LeftAligned();
        // This label and the next share one place in the ad boost's row;
        // ShowAdBoostInactiveFeedback decides which of them is seen.
        AdBoostRemainingTimeLabel = Kit.Text(string.Empty, TextLooks.Heading).Named("BoostOverviewAdBoostTime");
        InactiveFeedback = Kit.Text(string.Empty, TextLooks.Heading).Named("BoostOverviewAdBoostInactive");
        AdBoostBar = Kit.Bar(0, ButtonLook.Accent);
        AdBoostVideoButton = new VideoButton(string.Empty);
        PermaBoostHeading = Kit.Caption(string.Empty).LeftAligned();
        PermaBoostFactorLabel = Kit.Text(string.Empty, TextLooks.Heading).Named("BoostOverviewPermaBoost");
        PermaBoostBar = Kit.Bar(0, ButtonLook.Primary);
        // Runs after the assignments above because it reads the properties; an element created
        // later would be missing from the layout.
        Add(
            Kit.SpreadRow([.. BoostOverviewItems, TotalBoostOverviewItem]),
            Kit.CardColumn(
                Kit.Row(Kit.Icon(IconName.Video, Sizes.SmallIcon), AdBoostHeading.Grow(), AdBoostRemainingTimeLabel, InactiveFeedback),
                AdBoostBar,
                Kit.CentredRow(AdBoostVideoButton)),
            Kit.CardColumn(
                Kit.Row(Kit.Icon(IconName.Income, Sizes.SmallIcon), PermaBoostHeading.Grow(), PermaBoostFactorLabel),
                PermaBoostBar),
            Kit.CardColumn(DescriptionLabel));
    }

    /// <summary>
    /// Each tile carries its own BoostFactor, which the controller uses to pair it with boosts and
    /// to judge whether all factors are running, so the order here affects only the layout.
    /// </summary>
    public IReadOnlyList<BoostOverviewSectionItemView> BoostOverviewItems { get; }

    public TotalBoostOverviewItemView TotalBoostOverviewItem { get; }

    public Label DescriptionLabel { get; }

    public Label AdBoostHeading { get; }

    public Label AdBoostRemainingTimeLabel { get; }

    public Label InactiveFeedback { get; }

    public Bar AdBoostBar { get; }

    public VideoButton AdBoostVideoButton { get; }

    public Label PermaBoostHeading { get; }

    public Label PermaBoostFactorLabel { get; }

    public Bar PermaBoostBar { get; }

    public string Description
    {
        set => DescriptionLabel.Text = value;
    }

    /// <summary>
    /// May be set while the label is hidden; the text is then up to date when the label is shown
    /// again.
    /// </summary>
    public string AdBoostRemainingTime
    {
        set => AdBoostRemainingTimeLabel.Text = value;
    }

    public float AdBoostProgress
    {
        set => AdBoostBar.Progress = value;
    }

    public string PermaBoostAmount
    {
        set => PermaBoostFactorLabel.Text = value;
    }

    /// <summary>
    /// Set together with PermaBoostAmount from one sum; a caller that changes one should change the
    /// other.
    /// </summary>
    public float PermaBoostProgress
    {
        set => PermaBoostBar.Progress = value;
    }

    /// <summary>While the ad boost is off, "inactive" stands where its time would.</summary>
    public bool ShowAdBoostInactiveFeedback
    {
        set
        {
            // The two are set to opposite values in one step, so once this has been set exactly
            // one of them is visible.
            InactiveFeedback.Visible = value;
            AdBoostRemainingTimeLabel.Visible = !value;
        }
    }
}
