using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Text;
using SkiaSharp;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>
/// The idle-cash widget of one city. The loaded city earns live, so its widget says so and shows no time away; another city shows
/// how long it has been away, up to the longest time that still earns, refreshed every second. Every text follows the
/// language. Until the game knows its longest idle time, other cities show no widget.
/// </summary>
public sealed class CitySelectionIdleCashWidgetsController
{
    public CitySelectionIdleCashWidgetsController(
        CitySelectionIdleCashWidgetView view, CityId city, ILocalizationService localization, ICitySelectionConfig config,
        ICityPersistencePool cities, IActiveCityIdProvider loadedCity, IEnumerable<IIdleCashOfflineSecondsModel> offlineSeconds,
        IScheduler scheduler, IDisposer disposer)
    {
        // A city not yet entered has earned nothing: no empty bar stands in its row.
        view.ShowGroups(false);
        if (!cities.UnlockedCities.Contains(city))
            return;
        if (city == loadedCity.ActiveCityId)
        {
            // The city being played has no time away: it says only that it earns, and in full.
            view.ShowGroups(true);
            view.OfflineTimeGroup.Visible = false;
            localization.CurrentLanguageCode.Subscribe(_ => view.SetStatus(
                    localization.Translate("IdleCashLiveStatus"), ColorOf(OfflineTimeTextColor.Current, config), config.RunningIcon))
                .AddTo(disposer);
            return;
        }

        if (city == CityId.EventCity || offlineSeconds.FirstOrDefault() is not { } offline)
            return;
        view.ShowGroups(true);
        var idle = cities.GetCityPersistence(city).IdlePersistence;
        var elapsed = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), scheduler)
            .Select(_ => (scheduler.Now.UtcDateTime - idle.LastIdleCollectedTimeStamp).TotalSeconds);
        offline.MaxIdleTimeSeconds.CombineLatest(elapsed, localization.CurrentLanguageCode, static (max, away, _) => (max, away))
            .Subscribe(t =>
            {
                var atMaximum = t.max < t.away;
                view.SetOfflineTime(
                    TimeText(Math.Min(t.max, t.away), atMaximum, localization),
                    ColorOf(atMaximum ? OfflineTimeTextColor.Warning : OfflineTimeTextColor.Running, config));
                SetStatus(view, atMaximum, localization, config);
            })
            .AddTo(disposer);
    }

    private static void SetStatus(
        CitySelectionIdleCashWidgetView view, bool atMaximum, ILocalizationService localization, ICitySelectionConfig config)
    {
        var term = atMaximum ? "IdleCashStoppedStatus" : "IdleCashRunningStatus";
        view.SetStatus(
            localization.Translate(term),
            atMaximum ? config.WarningColor : config.RunningColor,
            atMaximum ? config.WarningIcon : config.RunningIcon);
    }

    /// <summary>Days down to seconds, at most two parts, with the maximum marker once the city has stopped earning.</summary>
    public static string TimeText(double seconds, bool atMaximum, ILocalizationService localization)
    {
        var text = TimeFormatter.ConvertTimeToString(seconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
        return atMaximum ? $"{text} ({localization.Translate("Max")})" : text;
    }

    public static SKColor ColorOf(OfflineTimeTextColor color, ICitySelectionConfig config) => color switch
    {
        OfflineTimeTextColor.Current => config.RunningColor,
        OfflineTimeTextColor.Warning => config.WarningColor,
        _ => SKColors.White,
    };
}
