/*
 * Exposes the frame-rate display, the pathfinding budget and the load-time export as console
 * options. The overlay and the clipboard arrive through optional injection, so both fields may
 * stay null and the members that use them must cope with that.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>What the developer measures and bounds of the running game: the frame-rate line, path searches, load times.</summary>
[CheatCategory("Performance")]
public sealed class PerformanceCheatContainer(
    IDisposer disposer, ILoadingTimeProfiler profiler, IPathfindingBudget pathfinding, IMVPLogger logger)
    : AbstractCheatContainer(disposer)
{
    private IFpsOverlay? _overlay;
    private ICopyToClipboardService? _clipboard;

    /// <summary>The overlay, where the platform draws one.</summary>
    [Inject(Optional = true)]
    public void SetOverlay(IFpsOverlay overlay) => _overlay = overlay;

    /// <summary>The clipboard, where the platform has one.</summary>
    [Inject(Optional = true)]
    public void SetClipboard(IClipboard clipboard) => _clipboard = new CopyToClipboardService(clipboard);

    [CheatOption(Order = 0)]
    public bool ShowFpsProfiler
    {
        get => _overlay?.RenderFps ?? false;
        set
        {
            // Without an overlay the assignment is skipped; the notification still goes out, so a
            // listener that reads the property again gets false back.
            _overlay?.RenderFps = value;
            OnPropertyChanged();
        }
    }

    [CheatOption(Order = 0)]
    public int NavMeshIterationsPerFrame
    {
        // No copy is kept here, so the option shows what the budget itself holds after a write.
        get => pathfinding.IterationsPerFrame;
        set
        {
            pathfinding.IterationsPerFrame = value;
            OnPropertyChanged();
        }
    }

    [CheatOption(Name = "Copy LoadTimes to Clipboard", Order = 10)]
    public void DumpLoadingTimes()
    {
        // Checked before ToCsvString, so no report is built when there is nowhere to put it.
        if (_clipboard is null)
        {
            logger.Warning("This platform has no clipboard; the loading times were not copied");
            return;
        }

        _clipboard.CopySingleValueToClipboard(profiler.ToCsvString());
    }
}
