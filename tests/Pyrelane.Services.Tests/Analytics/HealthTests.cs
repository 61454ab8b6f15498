/*
 * Tests the frame-rate provider, the start-up phase timer and the trigger that reports city
 * changes to a loading profiler. Time is simulated throughout: frames are stepped by hand and the
 * start-up clock runs on a virtual scheduler, so results do not depend on the machine's speed.
 */
using System.Collections;
using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Health;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class HealthTests
{
    /// <summary>
    /// Serves as both dispatcher and frame clock, so the update signal and the times read during it
    /// agree. Streams the tests do not drive never emit or complete.
    /// </summary>
    private sealed class Frames : IDispatcher, IFrameTime
    {
        public Pyrelane.Foundation.Reactive.Subject<Unit> Update { get; } = new();
        public long FrameCount { get; private set; }
        public double DeltaTime => UnscaledDeltaTime * TimeScale;
        public double UnscaledDeltaTime { get; private set; }
        public double Time { get; private set; }
        public double UnscaledTime { get; private set; }
        public double FixedDeltaTime => 0.02;
        public double FixedTime => Time;
        public double TimeScale { get; set; } = 1;
        public double RealTimeSinceStartup => UnscaledTime;
        public IObservable<Unit> EveryUpdate => Update;
        public IObservable<Unit> EveryLateUpdate => Observable.Never<Unit>();
        public IObservable<Unit> EveryFixedUpdate => Observable.Never<Unit>();
        public IDisposable StartCoroutine(IEnumerator routine) => throw new NotSupportedException();
        public IObservable<bool> OnApplicationPause() => Observable.Never<bool>();
        public IObservable<Unit> OnApplicationPauseEnter() => Observable.Never<Unit>();
        public IObservable<Unit> OnApplicationPauseLeave() => Observable.Never<Unit>();
        public IObservable<Unit> OnApplicationQuit() => Observable.Never<Unit>();

        public void Run(int frames, double seconds)
        {
            for (var i = 0; i < frames; i++)
            {
                FrameCount++;
                UnscaledDeltaTime = seconds;
                UnscaledTime += seconds;
                Time += DeltaTime;
                // The signal comes last, so subscribers see the counters and times of the current
                // frame.
                Update.OnNext(Unit.Default);
            }
        }
    }

    [Fact]
    public void The_frame_rate_follows_the_frames_in_unscaled_time_even_while_the_game_is_paused()
    {
        // A time scale of zero keeps scaled time at zero, so a rate measured in scaled time would
        // never appear.
        var frames = new Frames { TimeScale = 0 };
        using var fps = new FpsProvider(frames, frames);
        // 149 frames last about 4.97 s and give no rate yet; two more reach about 5.03 s. Stepping
        // over 150 avoids depending on how the sum of 1/30 rounds at exactly 5 s.
        frames.Run(149, 1 / 30d);
        Assert.Equal(0, fps.FPS);
        frames.Run(2, 1 / 30d);
        Assert.Equal(30, fps.FPS, 1);

        fps.Dispose();
        // Five more seconds at 60 frames per second must not change the value after disposal. The
        // using declaration disposes again at the end, so a second call has to be harmless.
        frames.Run(300, 1 / 60d);
        Assert.Equal(30, fps.FPS, 1);
    }

    [Fact]
    public void Start_up_marks_time_each_phase_and_marks_out_of_order_give_an_error_and_zero()
    {
        var scheduler = new HistoricalScheduler();
        var logger = new RecordingLogger();
        var metrics = new AppStartMetrics(new SchedulerClock(scheduler), logger);
        void Pass(double seconds) => scheduler.AdvanceBy(TimeSpan.FromSeconds(seconds));

        Pass(2);
        metrics.MarkProgressionMilestone(AppStartProgression.SplashScreenFinisished);
        Pass(1);
        // A repeated mark at 3 s leaves the splash time at 2000 ms and accounts for the single
        // "already running" error.
        metrics.MarkProgressionMilestone(AppStartProgression.SplashScreenFinisished);
        metrics.MarkProgressionMilestone(AppStartProgression.PrivacyFlowStarted);
        Pass(3);
        metrics.MarkProgressionMilestone(AppStartProgression.PrivacyFlowFinished);
        Pass(1);
        metrics.MarkProgressionMilestone(AppStartProgression.LoadingScreenFinished);

        Assert.Equal((2000f, 3000f), (metrics.SplashScreenTimeMs, metrics.PrivacyFlowTimeMs));
        // Loading time leaves out the privacy flow: 2 s to 3 s and 6 s to 7 s add up to 2000 ms,
        // although 5 s passed since the splash screen ended.
        Assert.Equal(2000f, metrics.LoadingScreenTimeMs);
        Assert.Single(logger.Texts, l => l.Contains("Stopwatch is already running", StringComparison.Ordinal));
        // Finishing again without a new start replaces the earlier 3000 ms with zero, so a
        // repeated mark loses the measurement.
        metrics.MarkProgressionMilestone(AppStartProgression.PrivacyFlowFinished);
        Assert.Equal(0, metrics.PrivacyFlowTimeMs);
        Assert.Contains(logger.Texts, l => l.Contains("Privacy flow stopwatch stopped before it started", StringComparison.Ordinal));
        Assert.Throws<ArgumentOutOfRangeException>(() => metrics.MarkProgressionMilestone((AppStartProgression)9));
    }

    /// <summary>
    /// The value 10000 differs from the member's name, so the test can tell that the profiler
    /// receives "EventCity" and not the number.
    /// </summary>
    private enum City { CapitalCity = 1, EventCity = 10000 }

    private sealed class Profiler : ILoadingTimeProfiler
    {
        public List<string> Levels { get; } = [];
        public void OnInitStart()
        {
        }
        public void OnInitEnd()
        {
        }
        public string ToCsvString() => "";
        public void TrackLoadingTime(string levelId) => Levels.Add(levelId);
    }

    [Fact]
    public void The_profiler_hears_of_each_new_city_by_name_but_not_of_the_city_at_start()
    {
        var city = new ReactiveProperty<City>(City.CapitalCity);
        var profiler = new Profiler();
        using var disposer = new Disposer(new RecordingLogger(), DisposerType.Project);
        // The constructor does the wiring: no further call is made on the trigger, yet the next
        // change of city reaches the profiler. The property already holds CapitalCity here, and
        // that starting value must not be reported.
        _ = new LoadingTimeProfilerTrigger<City>(city, profiler, disposer);
        city.Value = City.EventCity;
        Assert.Equal(["EventCity"], profiler.Levels);
    }
}
