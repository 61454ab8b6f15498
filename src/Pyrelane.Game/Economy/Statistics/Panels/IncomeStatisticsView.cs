/*
 * Builds a card of four name-and-value lines and exposes their labels, which
 * IncomeStatisticsController fills; the names start empty because they are translated at binding
 * and again on a language change.
 */
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>The station's income from calls and items, its wages and its profit, each per minute.</summary>
public sealed class IncomeStatisticsView : Box
{
    public IncomeStatisticsView()
    {
        Name = "IncomeStatistics";
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        (GainName, Gain) = Line();
        (ItemsName, Items) = Line();
        (WagesName, Wages) = Line();
        (ProfitName, Profit) = Line();
    }

    public Label GainName { get; }

    public Label Gain { get; }

    public Label ItemsName { get; }

    public Label Items { get; }

    public Label WagesName { get; }

    public Label Wages { get; }

    public Label ProfitName { get; }

    /// <summary>
    /// Its colour is set with each value: the gain colour from 0 up, red below.
    /// </summary>
    public Label Profit { get; }

    /// <summary>
    /// Adds the row to the card as well as returning its labels, so the order of the calls in the
    /// constructor is the order on screen.
    /// </summary>
    private (Label Name, Label Value) Line()
    {
        var name = Kit.Text(string.Empty, TextLooks.Muted).Grow();
        var value = Kit.Text(string.Empty, TextLooks.Figure);
        var row = Kit.Row(name, value);
        row.Fit = Fit.Height;
        Add(row);
        return (name, value);
    }
}
