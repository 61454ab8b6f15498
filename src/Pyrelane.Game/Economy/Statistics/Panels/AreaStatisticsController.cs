/*
 * Binds one statistics row to the figures of its model, for a room or for the incoming calls of
 * one type. The constructor does the work: it hides the groups whose figure is missing, then joins
 * the figures with the language into one subscription that rewrites the texts on a change of
 * either. The bindings last as long as the disposer passed in.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>Marks the controller of a room's row.</summary>
public interface IAreaStatisticsController;

/// <summary>Shows a room's calls a minute, wages, item income and upgrades, or the calls of one type coming in.</summary>
public sealed class AreaStatisticsController : IAreaStatisticsController
{
    public AreaStatisticsController(
        AreaStatisticsView view, StatisticsConfig row, IAreaStatisticsModel model, IDisposer disposer, ILocalizationService localization)
    {
        view.Icon.Sprite = Icons.Get(row.Icon);
        // All four flags are set on every binding, since the view comes from a pool and may carry
        // those of a former row.
        view.ShowEfficiency = model.Throughput is not null;
        view.ShowStaff = model.Wages is not null;
        view.ShowItems = model.Income is not null;
        view.ShowProgress = model.AreaProgress is not null;
        model.Visible.Subscribe(v => view.Visible = v).AddTo(disposer);
        // Stands in for a missing figure: CombineLatest gives nothing until each source has a
        // value, so a gap would leave the row blank.
        var none = Observable.Return(0.0);
        (model.Throughput ?? none).CombineLatest(model.Wages ?? none, model.Income ?? none, model.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((calls, wages, income, progress), _) = all;
                // Rooms take their name from AreaTerm, such as Statistics.Area.Lobby, other rows
                // from their configured title.
                view.AreaName.Text = row.Type == StatisticsType.Area
                    ? localization.Translate(AreaTerm(row.Area))
                    : row.GetTitle(localization);
                // Per second to per minute: 0.05 calls become 3.
                view.Efficiency.Text = $"{NumberFormatter.MinifyFormat(calls * 60)} {localization.GetTranslation("Statistics.IncidentsPerMinute")}";
                IncomeStatisticsController.ShowWages(view.StaffWages, wages);
                view.ItemsIncome.Text = "+ " + ParamLocalization.XPerMinute(NumberFormatter.MinifyFormat(income * 60));
                view.ProgressBar.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", localization.CurrentCulture);
            }).AddTo(disposer);
    }

    /// <summary>The term of a room's name in the statistics.</summary>
    public static string AreaTerm(FireStation.AreaType area) => "Statistics.Area." + area;
}
