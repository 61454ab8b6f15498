/*
 * Binds one waiting room row to its figures. The constructor does the whole job: it hides the
 * groups whose figure is null, then merges the figures with the language into one subscription
 * that rewrites the texts. The subscriptions end with the disposer passed in.
 */
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Economy.Statistics.Panels;

/// <summary>Shows the waiting room's idle staff, item income and upgrades; the waiting room pays no wages.</summary>
public sealed class WaitingRoomStatisticsController
{
    public WaitingRoomStatisticsController(
        WaitingRoomStatisticsView view, IAreaStatisticsModel model, StatisticsConfig row, IDisposer disposer, ILocalizationService localization)
    {
        view.Icon.Sprite = Icons.Get(row.Icon);
        view.StaffGroup.Visible = model.Throughput is not null;
        view.ItemsGroup.Visible = model.Income is not null;
        view.ProgressGroup.Visible = model.AreaProgress is not null;
        model.Visible.Subscribe(v => view.Visible = v).AddTo(disposer);
        // CombineLatest waits for a value from each source, so an absent figure supplies a single
        // 0; otherwise no text would be written.
        var none = Observable.Return(0.0);
        (model.Throughput ?? none).CombineLatest(model.Income ?? none, model.AreaProgress?.Select(static p => (double)p) ?? none)
            .CombineLatest(localization.CurrentLanguageCode)
            .Subscribe(all =>
            {
                var ((idle, income, progress), _) = all;
                view.AreaName.Text = localization.Translate("Statistics.Area.Waiting");
                view.StaffCount.Text = idle.ToString("N0", CultureInfo.CurrentCulture);
                // The income is turned from seconds to minutes: 0.5 gives 30.
                view.ItemsIncome.Text = "+ " + NumberFormatter.MinifyFormat(income * 60);
                view.AreaProgressValue.Progress = (float)progress;
                view.AreaProgressText.Text = progress.ToString("P0", localization.CurrentCulture);
            }).AddTo(disposer);
    }
}
