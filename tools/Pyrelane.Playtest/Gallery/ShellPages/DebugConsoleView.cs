/*
 * Pictures a developer console on the given interface root with two option containers, one for
 * time and a private one that declares sample options. Each container gets the console before it
 * is initialized, and a single toggle follows once both are in. The values behind the options live
 * in objects made anew for each Show, so edits don't carry over to the next one.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The developer console opened over the game, with the time options and one of every kind of option.</summary>
public sealed class DebugConsoleView : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var logger = new SilentLog();
        var owner = new Disposer(logger, DisposerType.GameRoot);
        var console = new CheatConsole(logger);
        new CheatConsoleController(console, root, owner).Initialize();
        foreach (var container in new AbstractCheatContainer[] { new TimeCheatsContainer(owner, new Timing(), new FrameDriver(new ManualClock(), logger)), new Showcase(owner) })
        {
            container.SetConsole(console);
            container.Initialize();
        }

        console.Toggle();
    }

    /// <summary>One option of each kind, as the containers of the game's features offer them.</summary>
    [CheatCategory("Showcase")]
    private sealed class Showcase(IDisposer disposer) : AbstractCheatContainer(disposer)
    {
        [CheatOption(Order = 0)]
        public bool LocaleCycling { get; set; } = true;

        [CheatOption(Order = 1)]
        public string Locale { get; set; } = "de";

        [CheatOption(Order = 2)]
        public DisposerType Scope { get; set; } = DisposerType.Level;

        /// <summary>
        /// Has no setter, so unlike the three options above it can only be read.
        /// </summary>
        [CheatOption(Order = 3, Name = "Build")]
        public string Version => "1.4.0ad (512)";

        /// <summary>
        /// The body is empty, so invoking this option changes nothing.
        /// </summary>
        [CheatOption(Order = 4, Name = "Give cash")]
        public void GiveMeCash()
        {
        }
    }

    /// <summary>
    /// Plain storage: setting TimeScale to 2 changes the property and does nothing more by itself.
    /// </summary>
    private sealed class Timing : IApplicationTiming
    {
        public double TimeScale { get; set; } = 1;

        public int TargetFrameRate { get; set; } = 60;
    }
}
