using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Game.Shell.Device;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>What the developer measures of the running game.</summary>
[CheatCategory("Performance")]
public sealed class PerformanceCheatContainer(IDisposer disposer, ILoadingTimeProfiler profiler, ICopyToClipboardService clipboard)
    : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Copy LoadTimes to Clipboard", Order = 10)]
    public void DumpLoadingTimes() => clipboard.CopySingleValueToClipboard(profiler.ToCsvString());
}
