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
    // What the last written texts read: whether the start was counted to, the time as shown, and the language.
    private (bool Announced, (long Part, long Count) Shown, string Language)? _written;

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
            .CombineLatest(localization.CurrentLanguageCode, static (time, language) => (time.Announced, time.Seconds, Language: language))
            .Subscribe(time =>
            {
                // The countdown ticks every second but with days left it reads the same for an hour: the texts are
                // written only when what they read changes, not a new string each second.
                var shown = Shown(time.Seconds);
                if (_written is { } written && written.Announced == time.Announced && written.Shown == shown
                    && written.Language == time.Language)
                    return;
                _written = (time.Announced, shown, time.Language);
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

    /// <summary>
    /// The time left as <see cref="TimeText"/> shows it: its smallest part (an hour while days are left, a minute while
    /// hours are, else a second) and how many whole ones are left; two times read alike exactly when these are equal.
    /// </summary>
    public static (long Part, long Count) Shown(double seconds)
    {
        var whole = TimeSpan.FromSeconds(Math.Max(0, seconds)).Ticks / TimeSpan.TicksPerSecond;
        long part = whole >= 86_400 ? 3_600 : whole >= 3_600 ? 60 : 1;
        return (part, whole / part);
    }

    /// <summary>Days down to seconds, at most two parts, zero for a time already past.</summary>
    public static string TimeText(double seconds) =>
        TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
}
