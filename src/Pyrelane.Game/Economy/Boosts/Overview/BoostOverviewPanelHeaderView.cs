/*
 * Lays out one card that reads multipliers × percentages = total, each part a caption over a
 * figure. It calculates nothing: BoostOverviewPanelView supplies the captions, and
 * BoostOverviewPanelController writes the three figures from the total boost model.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>The overview panel's sum: the multipliers times the percentage boosts make the total.</summary>
public sealed class BoostOverviewPanelHeaderView : Element
{
    public BoostOverviewPanelHeaderView()
    {
        Name = "BoostOverviewHeader";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        // The labels are created and assigned to their get-only properties inside the argument
        // list, so the card and the properties refer to the same objects.
        Add(Kit.CardColumn(Kit.SpreadRow(
            Kit.Column(MultipliersCaption = Kit.Caption(string.Empty), BoostMultipliersFactor = Kit.Heading(string.Empty).Named("BoostOverviewHeaderMultipliers")),
            Kit.Heading("×"),
            Kit.Column(PercentagesCaption = Kit.Caption(string.Empty), AdditiveBoostsFactor = Kit.Heading(string.Empty).Named("BoostOverviewHeaderPercentages")),
            Kit.Heading("="),
            Kit.Column(TotalCaption = Kit.Caption(string.Empty), TotalBoostFactor = Kit.Heading(string.Empty).Named("BoostOverviewHeaderTotal")))));
    }

    public Label MultipliersCaption { get; }

    public Label PercentagesCaption { get; }

    public Label TotalCaption { get; }

    public Label BoostMultipliersFactor { get; }

    public Label AdditiveBoostsFactor { get; }

    public Label TotalBoostFactor { get; }
}
