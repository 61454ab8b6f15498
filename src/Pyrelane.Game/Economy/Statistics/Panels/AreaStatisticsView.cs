/*
 * Lays out a card in three lines: icon and name, then the figures, then the upgrade bar with its
 * percentage. The view works nothing out itself: AreaStatisticsController fills the labels and
 * uses the Show setters to hide the groups a row has no figure for.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>One room's row: calls a minute, staff wages, item income and how far its items are upgraded.</summary>
public sealed class AreaStatisticsView : Box
{
    public AreaStatisticsView()
    {
        Name = "AreaStatistics";
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        AreaName = Kit.Text(string.Empty, TextLooks.Heading).Grow();
        Efficiency = Kit.Text(string.Empty, TextLooks.Figure);
        // Icon and label share a group so that both vanish together when the figure is missing.
        EfficiencyGroup = Kit.Row(Kit.Icon(IconName.Duration, Sizes.SmallIcon), Efficiency);
        StaffWages = Kit.Text(string.Empty, TextLooks.Loss);
        StaffGroup = Kit.Row(Kit.Icon(IconName.Person, Sizes.SmallIcon), StaffWages);
        ItemsIncome = Kit.Text(string.Empty, TextLooks.Gain);
        ItemsGroup = Kit.Row(Kit.Icon(IconName.Income, Sizes.SmallIcon), ItemsIncome);
        ProgressBar = Kit.Bar(0).Grow();
        AreaProgressText = Kit.Text(string.Empty, TextLooks.Figure);
        ProgressGroup = Kit.Row(ProgressBar, AreaProgressText);
        ProgressGroup.Fit = Fit.Height;
        var header = Kit.Row(Icon, AreaName);
        header.Fit = Fit.Height;
        var figures = Kit.SpreadRow(EfficiencyGroup, StaffGroup, ItemsGroup);
        Add(header, figures, ProgressGroup);
    }

    public Icon Icon { get; }

    public Label AreaName { get; }

    public Element EfficiencyGroup { get; }

    /// <summary>
    /// Write-only, as are the three setters below: visibility is kept by the group element alone,
    /// so no second flag can disagree with it.
    /// </summary>
    public bool ShowEfficiency
    {
        set => EfficiencyGroup.Visible = value;
    }

    public bool ShowStaff
    {
        set => StaffGroup.Visible = value;
    }

    public bool ShowItems
    {
        set => ItemsGroup.Visible = value;
    }

    /// <summary>
    /// Hides bar and percentage together, as for a room without upgradeable items or a row of
    /// incoming calls.
    /// </summary>
    public bool ShowProgress
    {
        set => ProgressGroup.Visible = value;
    }

    public Label Efficiency { get; }

    public Element StaffGroup { get; }

    public Label StaffWages { get; }

    public Element ItemsGroup { get; }

    public Label ItemsIncome { get; }

    public Element ProgressGroup { get; }

    /// <summary>
    /// Takes progress as a fraction: 0.25 is set here as it is, while AreaProgressText shows it as
    /// a percentage.
    /// </summary>
    public Bar ProgressBar { get; }

    public Label AreaProgressText { get; }
}
