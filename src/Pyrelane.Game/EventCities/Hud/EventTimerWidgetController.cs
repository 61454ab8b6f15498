using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// Counts an announced event down to its start and any other to its end, never below zero, and says which; a hidden
/// widget keeps counting.
/// </summary>
public sealed class EventTimerWidgetController
{
    public EventTimerWidgetController(
        IEventCityMetaModel meta, EventTimerWidgetView view, bool show, ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(meta);
        ArgumentNullException.ThrowIfNull(view);
        view.Visible = show;
        meta.State
            .Select(state => state == EventCityState.Announced
                ? meta.StartsInSeconds.Select(s => (Announced: true, Seconds: s))
                : meta.EndsInSeconds.Select(s => (Announced: false, Seconds: s)))
            .Switch()
            .CombineLatest(localization.CurrentLanguageCode, static (time, _) => time)
            .Subscribe(time =>
            {
                view.LabelText.Text = localization.Translate(time.Announced ? "EventStartsIn" : "EventEndsIn");
                view.TimeText.Text = TimeText(time.Seconds);
            })
            .AddTo(disposer);
    }

    /// <summary>Makes a countdown for the life of the owner given.</summary>
    public sealed class Factory(ILocalizationService localization)
    {
        public EventTimerWidgetController Create(IEventCityMetaModel meta, EventTimerWidgetView view, bool show, IDisposer disposer) =>
            new(meta, view, show, localization, disposer);
    }

    /// <summary>Days down to seconds, at most two parts, zero for a time already past.</summary>
    public static string TimeText(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
}
