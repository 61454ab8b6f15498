/*
 * Builds a project scope from hand-driven time, logging and platform bindings, installs the
 * countdown and build-info installers, and runs the resolved services for one second of frames. It
 * shows that the bindings fit together; the timing details are tested elsewhere.
 */
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Tests.BuildInfo;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Foundation.Tests.Time;

public sealed class InstallerTests
{
    [Fact]
    public void A_project_scope_with_the_time_and_build_installers_runs_countdowns_and_the_frame_rate_sampler()
    {
        var f = new TimeFixture();
        using var project = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance<IMVPLogger>(f.Logger);
            scope.BindInstance<IDispatcher>(f.Dispatcher);
            scope.BindInstance<IFrameTime>(f.Driver);
            scope.BindInstance<IWallClock>(f.Loop.Clock);
            scope.BindInstance<IApplicationInfo>(new ApplicationInfo("1.0.0", "app", RuntimePlatform.Android, true));
            scope.BindInstance<IPreferencesStore>(new MemoryPreferences());
            scope.BindInstance<IResourceAssets>(new Assets([]));
            scope.BindDisposers(DisposerType.Project);
            scope.Install<CountdownTimerInstaller>();
            scope.Install<BuildInfoInstaller>();
            scope.Bind<FpsProfiler>().AsInterfaces();
        });

        var timer = project.Resolve<ICountdownTimerFactory>().Create(EngineTimeType.RealTime, project.Resolve<IDisposer>());
        timer.StartFromNow(1);
        // Four frames of 0.25 s make exactly one second, which both ends the countdown and gives
        // the sampler its 4 frames per second.
        f.Frames(0.25, 4);

        Assert.Equal(4, project.ResolveAll<IDeltaTimeProvider>().Count);
        Assert.False(timer.IsRunning.Value);
        // The profiler is first resolved here, after the frames, so a reading of 4 means that it
        // was already counting before anyone asked for it.
        Assert.Equal(4, project.Resolve<IFpsProfiler>().CurrentFps);
        Assert.True(project.Resolve<ICheatBuildInfoUpdater>() is IBuildInfoProvider { IsAndroid: true });
    }
}
