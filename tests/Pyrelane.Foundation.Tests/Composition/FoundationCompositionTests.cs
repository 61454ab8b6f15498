/*
 * Checks the foundation's bindings as a whole, by installing them into a project scope and driving
 * it with hand-run frames. xUnit builds a new instance for each test case, so the constructor
 * gives each its own driver, console, scope and promise runtime, and Dispose takes the last two
 * down. The driver's logger and the platform share one captured console, so a test acts through
 * the scope and reads the outcome from the console's errors or the driver's subscriber count.
 */
using System.Reactive;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Tests.Composition;

/// <summary>The project scope as the game builds it, on a manual clock, with the console captured.</summary>
public sealed class FoundationCompositionTests : IDisposable
{
    private readonly CapturedConsole _console = new();
    private readonly FrameDriver _frames;
    private readonly Scope _project;
    private readonly IDisposable _promises;

    /// <summary>
    /// The driver comes first because the platform carries it into the installer, and the promise
    /// runtime last because it is resolved from the finished scope.
    /// </summary>
    public FoundationCompositionTests()
    {
        var clock = new ManualClock();
        _frames = new FrameDriver(clock, new Pyrelane.Foundation.Logging.Logger(new DefaultLogger([], _console)));
        var platform = new FoundationPlatform(
            _frames, _console, Seed: 7, new ApplicationInfo("1.0.0", "test.pyrelane", RuntimePlatform.Android, false),
            new MemoryPreferences(), new NoAssets(), new AlwaysOnline());
        _project = Scope.CreateRoot("Project", scope => scope.Install(new FoundationInstaller(platform)));
        _promises = PromiseFramework.Use(_project.Resolve<PromiseRuntime>());
    }

    public void Dispose()
    {
        // Undone in reverse order of the constructor, so the promise runtime goes out of use
        // before the scope it came from closes.
        _promises.Dispose();
        _project.Dispose();
    }

    private void Frame() => _frames.RunFrame(TimeSpan.FromMilliseconds(16));

    [Fact]
    public void A_per_frame_subscriber_that_throws_once_logs_one_error_and_runs_again_next_frame()
    {
        var dispatcher = _project.Resolve<IDispatcher>();
        var calls = 0;
        using var _ = dispatcher.EveryUpdate.Subscribe(_ =>
        {
            // Counts before throwing, so the failing first call is one of the three expected
            // below.
            if (++calls == 1)
                throw new InvalidOperationException("first frame fails");
        });

        Frame();
        Frame();
        Frame();

        Assert.Equal(3, calls);
        Assert.Single(_console.Errors);
        Assert.Contains("first frame fails", _console.Errors[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_frame_rate_profiler_is_bound_in_a_developers_build_only_whatever_the_compiler_was_told(bool debugBuild)
    {
        var platform = new FoundationPlatform(
            _frames, _console, Seed: 7, new ApplicationInfo("1.0.0", "test.pyrelane", RuntimePlatform.Android, debugBuild),
            new MemoryPreferences(), new NoAssets(), new AlwaysOnline());
        // The fixture's own scope was installed with the debug flag off, so each case needs a
        // scope of its own.
        using var project = Scope.CreateRoot("Project", scope => scope.Install(new FoundationInstaller(platform)));

        Assert.Equal(debugBuild, project.TryResolve<IFpsProfiler>(out _));
    }

    [Fact]
    public void A_failing_promise_callback_is_logged_as_an_error()
    {
        // No frame is run before the assertion, so the callback has to run, fail and be logged
        // within this statement.
        Promise.Resolve().Then(() => throw new InvalidOperationException("callback fails"));

        Assert.Contains(_console.Errors, line => line.Contains("callback fails"));
    }

    [Fact]
    public void Opening_and_closing_a_child_scope_twenty_times_leaves_no_subscription_and_ticks_once_per_frame()
    {
        Frame();
        // Read after a frame has run, so whatever the project scope itself has subscribed by then
        // is part of the baseline.
        var before = _frames.FrameSubscriberCount;

        for (var i = 0; i < 20; i++)
        {
            // Closed at the end of each pass, so no two battle scopes are open together.
            using var child = _project.CreateChild("Battle", scope =>
            {
                scope.BindDisposers(DisposerType.SubContext);
                scope.Bind<PerBattle>().AsInterfacesAndSelf();
            });
            var battle = child.Resolve<PerBattle>();
            Frame();
            Assert.Equal(1, battle.Ticks);
        }

        Frame();
        Assert.Equal(before, _frames.FrameSubscriberCount);
        Assert.Empty(_console.Errors);
    }

    private sealed class PerBattle(IDispatcher dispatcher, IDisposer disposer) : ITickable
    {
        /// <summary>
        /// Subscribes on construction and ties the subscription to the scope's disposer; without
        /// that it would outlive the child scope and the subscriber count would not return to its
        /// baseline.
        /// </summary>
        private readonly IDisposable _frames = dispatcher.EveryLateUpdate.Subscribe((Unit _) => { }).AddTo(disposer);

        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    private sealed class CapturedConsole : ILogConsole
    {
        public List<string> Errors { get; } = [];

        public void Log(string text)
        {
        }

        public void Warning(string text)
        {
        }

        public void Error(string text) => Errors.Add(text);
    }

    private sealed class NoAssets : IResourceAssets
    {
        public string? LoadText(string name) => null;
    }

    private sealed class AlwaysOnline : IInternetReachability
    {
        public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
