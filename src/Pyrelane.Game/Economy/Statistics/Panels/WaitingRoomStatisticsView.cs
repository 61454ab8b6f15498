/*
 * Builds the waiting room's row as a card with a column of three parts: a header, a line with
 * staff and income, and the upgrade progress. The constructor creates the elements and leaves the
 * texts empty and the bar at 0. A controller then fills them through the properties and hides the
 * groups that have no figure.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The waiting room's row: its idle staff, its items' income and how far they are upgraded.</summary>
public sealed class WaitingRoomStatisticsView : Box
{
    public WaitingRoomStatisticsView()
    {
        Name = "WaitingRoomStatistics";
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.IntentionWaiting, Sizes.SmallIcon);
        AreaName = Kit.Text(string.Empty, TextLooks.Heading).Grow();
        StaffCount = Kit.Text(string.Empty, TextLooks.Figure);
        // Icon and number share a group, so hiding the group leaves no lone icon behind.
        StaffGroup = Kit.Row(Kit.Icon(IconName.Person, Sizes.SmallIcon), StaffCount);
        ItemsIncome = Kit.Text(string.Empty, TextLooks.Gain);
        ItemsGroup = Kit.Row(Kit.Icon(IconName.Income, Sizes.SmallIcon), ItemsIncome);
        AreaProgressValue = Kit.Bar(0).Grow();
        AreaProgressText = Kit.Text(string.Empty, TextLooks.Figure);
        ProgressGroup = Kit.Row(AreaProgressValue, AreaProgressText);
        ProgressGroup.Fit = Fit.Height;
        var header = Kit.Row(Icon, AreaName);
        header.Fit = Fit.Height;
        // The order of the arguments is the order in the column, from the header down.
        Add(header, Kit.SpreadRow(StaffGroup, ItemsGroup), ProgressGroup);
    }

    public Icon Icon { get; }

    public Label AreaName { get; }

    /// <summary>
    /// Toggle this rather than StaffCount, which would leave the person icon showing.
    /// </summary>
    public Element StaffGroup { get; }

    public Label StaffCount { get; }

    public Element ItemsGroup { get; }

    public Label ItemsIncome { get; }

    public Element ProgressGroup { get; }

    public Bar AreaProgressValue { get; }

    public Label AreaProgressText { get; }
}
