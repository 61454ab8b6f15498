/*
 * Exposes the frame-rate view's own RenderFps flag as a developer option; no copy is kept here, so
 * the view picks up a change on its next update.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;

namespace Pyrelane.App.Debug;

/// <summary>The overlay's switch among the developer's performance options.</summary>
[CheatCategory("Performance")]
public sealed class FpsOverlayCheats(IDisposer disposer, FpsProfilerView view) : AbstractCheatContainer(disposer)
{
    [CheatOption(Name = "Show FPS", Order = 20)]
    public bool ShowFps
    {
        get => view.RenderFps;
        set
        {
            view.RenderFps = value;
            OnPropertyChanged();
        }
    }
}
