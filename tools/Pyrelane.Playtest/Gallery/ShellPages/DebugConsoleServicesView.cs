using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Shell.Application;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The developer console with the performance, mediation and crash-reporting options.</summary>
public sealed class DebugConsoleServicesView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var logger = new SilentLog();
        var owner = new Disposer(logger, DisposerType.GameRoot);
        var console = new CheatConsole(logger);
        new CheatConsoleController(console, root, owner).Initialize();
        var frames = new FrameDriver(new ManualClock(), logger);
        var sdk = new MediationSdkStandIn(frames, new Foundation.Utilities.RandomProvider(new Random(3)));
        foreach (var container in new AbstractCheatContainer[]
        {
            new PerformanceCheatContainer(owner, new LoadingTimeProfiler(logger, frames.Clock), new Budget(), logger),
            new MediationCheatContainer(owner, sdk),
            new CrashReportsCheatContainer(owner, logger),
        })
        {
            container.SetConsole(console);
            container.Initialize();
        }

        console.Toggle();
    }

    private sealed class Budget : IPathfindingBudget
    {
        public int IterationsPerFrame { get; set; } = 500;
    }
}
