using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The game's speed.</summary>
[CheatCategory("Time")]
public sealed class TimeCheatsContainer(IDisposer disposer, IApplicationTiming timing) : AbstractCheatContainer(disposer)
{
    [CheatOption(Min = 0.1, Max = 10, Increment = 0.1)]
    public float TimeScale
    {
        get => (float)timing.TimeScale;
        set => timing.TimeScale = value;
    }
}
