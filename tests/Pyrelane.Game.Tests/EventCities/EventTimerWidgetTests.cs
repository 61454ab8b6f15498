/*
 * Drives the countdown widget's controller with a hand-set event model and checks what it writes
 * to the view. A tick that reads the same must neither change the text nor allocate, while a
 * change of phase or language must rewrite the texts even when the seconds stand still. Values are
 * pushed through reactive properties and checked straight afterwards, so the tests rely on updates
 * arriving on the same thread at once.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Hud;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>The event's countdown in the HUD: written when what it reads changes, not each second it ticks.</summary>
public sealed class EventTimerWidgetTests
{
    // Where the countdown starts, and the whole seconds it can tick down through without reading otherwise.
    [Theory]
    [InlineData(3 * 86_400 + 1_800.5, 1_800)]
    [InlineData(5 * 3_600 + 30.5, 30)]
    [InlineData(90.5, 0)]
    public void A_tick_that_reads_the_same_writes_no_new_text_and_the_next_one_that_differs_does(double start, int alike)
    {
        // From 3 days and 1800.5 seconds, 1800 ticks end at 3 days and 0.5 seconds, still the same
        // days and hours; one more falls below 3 days. From 5 hours and 30.5 seconds, 30 ticks
        // stay at or above 5 hours. At 90.5 the seconds show, so the very next tick differs.
        using var disposer = new Disposer(new RecordingLogger(), DisposerType.Level);
        var meta = new Countdown(EventCityState.Running, start);
        var view = new EventTimerWidgetView();
        // The controller is not kept: building it is enough for it to follow the model and write
        // the first text.
        _ = new EventTimerWidgetController(meta, view, true, new Terms(), disposer);
        var first = view.TimeText.Text;
        // One tick first, so that what the first delivery sets up once is not counted.
        meta.EndsIn.Value = start - 0.25;

        // Counts this thread's allocations only, so other tests running in parallel do not disturb
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 1; second <= alike; second++)
            meta.EndsIn.Value = start - second;
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(first, view.TimeText.Text);
        // Eight bytes a tick is less than the smallest object on a 64-bit runtime (24 bytes), so a
        // new object or string on each tick breaks the budget.
        Assert.True(garbage <= alike * 8L, $"{alike} ticks that read alike made {garbage} bytes of garbage");

        meta.EndsIn.Value = start - alike - 1;
        Assert.NotEqual(first, view.TimeText.Text);
        Assert.Equal(EventTimerWidgetController.TimeText(start - alike - 1), view.TimeText.Text);
    }

    [Fact]
    public void The_start_coming_or_another_language_writes_the_texts_again_at_the_same_time_left()
    {
        using var disposer = new Disposer(new RecordingLogger(), DisposerType.Level);
        var meta = new Countdown(EventCityState.Announced, 2 * 86_400);
        // Both countdowns hold the same two days, so when the phase changes below, the number
        // alone gives the widget no reason to write again.
        meta.StartsIn.Value = 2 * 86_400;
        var terms = new Terms();
        var view = new EventTimerWidgetView();
        _ = new EventTimerWidgetController(meta, view, true, terms, disposer);
        Assert.Equal("en:EventStartsIn", view.LabelText.Text);

        terms.Code.Value = "de";
        Assert.Equal("de:EventStartsIn", view.LabelText.Text);
        meta.Phase.Value = EventCityState.Running;
        Assert.Equal(("de:EventEndsIn", EventTimerWidgetController.TimeText(2 * 86_400)), (view.LabelText.Text, view.TimeText.Text));
    }

    /// <summary>
    /// Puts the language code before the term, so a label shows both which term was asked for and
    /// in which language.
    /// </summary>
    private sealed class Terms : ILocalizationService
    {
        public ReactiveProperty<string> Code { get; } = new("en");

        public IReadOnlyReactiveProperty<string> CurrentLanguageCode => Code;

        public CultureInfo CurrentCulture => CultureInfo.InvariantCulture;

        public void SetCurrentLanguageCode(string code) => Code.Value = code;

        /// <summary>
        /// This one term has no translation, so the time has to be written without a translated
        /// format. The tests compare it with TimeText, which is given the seconds alone.
        /// </summary>
        public string? GetTranslation(string termKey) => termKey == "TimePartFormat" ? null : $"{Code.Value}:{termKey}";

        public string? GetTranslationIn(string languageName, string termKey) => GetTranslation(termKey);
    }

    /// <summary>
    /// The tests set Phase, StartsIn and EndsIn; the interface's read-only values and the announced
    /// and running flags come from these, so they cannot disagree.
    /// </summary>
    private sealed class Countdown(EventCityState state, double endsIn) : IEventCityMetaModel
    {
        public ReactiveProperty<EventCityState> Phase { get; } = new(state);

        public ReactiveProperty<double> StartsIn { get; } = new(0);

        public ReactiveProperty<double> EndsIn { get; } = new(endsIn);

        public IReadOnlyReactiveProperty<EventCityState> State => Phase;

        public IReadOnlyReactiveProperty<double> StartsInSeconds => StartsIn;

        public IReadOnlyReactiveProperty<double> EndsInSeconds => EndsIn;

        public string Id => "week";

        public EventTheme Theme => EventTheme.TropicalCity;

        /// <summary>
        /// This and the other throwing members are not expected to be read by the widget; if one
        /// is, the test fails at that call.
        /// </summary>
        public EventRewardVariant RewardVariant => throw new NotSupportedException();

        public DateTime AnnounceAtUtc => throw new NotSupportedException();

        public DateTime StartAtUtc => throw new NotSupportedException();

        public DateTime EndAtUtc => throw new NotSupportedException();

        public bool IsActive => true;

        public bool IsAnnounced => Phase.Value == EventCityState.Announced;

        public bool IsRunning => Phase.Value == EventCityState.Running;

        public bool IsExpired => false;

        public bool IsVisibleToPlayer => true;

        public void SetPersistence(IEventCityMetaPersistence persistence) => throw new NotSupportedException();

        public bool GetIsRunningOnDate(DateTime dateTime) => throw new NotSupportedException();
    }
}
