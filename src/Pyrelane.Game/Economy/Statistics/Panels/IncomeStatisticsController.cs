using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>Marks the controller of an income row.</summary>
public interface IIncomeStatisticsController;

/// <summary>Shows a station's income from calls and items with the boost beside it, its wages and its profit, per minute.</summary>
public sealed class IncomeStatisticsController : IIncomeStatisticsController
{
    public IncomeStatisticsController(
        IncomeStatisticsView view, IFireStationCashFlowProvider station, IDisposer disposer, ITotalBoostModel boosts, ILocalizationService localization)
    {
        string T(string key) => localization.Translate(key);
        var wages = station.WagesPerSecondProvider.TotalWagesPerSecond;
        var profit = station.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.CombineLatest(wages).Select(static p => p.Item1 - p.Item2);
        station.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond
            .CombineLatest(station.ItemsPassiveIncomeProvider.ItemsPassiveIncomePerSecond, boosts.BoostFactor, wages)
            .CombineLatest(profit, localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((gain, items, factor, perSecond), p, _) = all;
                view.GainName.Text = T("Statistics.IncomeFromCalls");
                view.ItemsName.Text = T("Statistics.IncomeFromItems");
                view.WagesName.Text = T("Statistics.Wages");
                view.ProfitName.Text = T("Statistics.Profit");
                view.Gain.Text = FormatIncome(gain, factor);
                view.Items.Text = FormatIncome(items, factor);
                ShowWages(view.Wages, perSecond);
                view.Profit.Text = ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(p * 60));
                view.Profit.Style = view.Profit.Style with { Color = p >= 0 ? Colors.Gain : Swatch.Red.Lip };
            }).AddTo(disposer);
    }

    /// <summary>
    /// Shows wages per minute the same way in every row: a sum paid stands in red behind "- ", and staff that nobody
    /// pays yet show a plain nought, neither red nor signed.
    /// </summary>
    public static void ShowWages(Label label, double perSecond)
    {
        label.Text = FormatWages(perSecond);
        label.Style = perSecond > 0 ? TextLooks.Loss : TextLooks.Figure;
    }

    /// <summary>Wages per minute with their unit, signed as a cost when anything is paid.</summary>
    public static string FormatWages(double perSecond)
    {
        var text = ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(perSecond * 60));
        return perSecond > 0 ? "- " + text : text;
    }

    /// <summary>An income per minute with its unit, the boost factor beside it unless it is 1; the factor is not multiplied in.</summary>
    public static string FormatIncome(double income, double multiplier) =>
        ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(income * 60))
        + (Math.Abs(multiplier - 1) <= 1e-15 * Math.Max(1, Math.Abs(multiplier)) ? string.Empty : " x" + NumberFormatter.MinifyFormat(multiplier));
}
