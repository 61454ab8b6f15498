using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>The game's speed; the fixed step follows it, so fixed-step work runs as often per frame at any speed.</summary>
[CheatCategory("Time")]
public sealed class TimeCheatsContainer(IDisposer disposer, IApplicationTiming timing, FrameDriver frames) : AbstractCheatContainer(disposer)
{
    /// <summary>The fixed step at speed 1: a sixtieth of a second.</summary>
    public const float FixedStepAtSpeedOne = 0.016666668f;

    [CheatOption(Min = 0.1, Max = 10, Increment = 0.1)]
    public float TimeScale
    {
        get => (float)timing.TimeScale;
        set
        {
            timing.TimeScale = value;
            frames.FixedStep = TimeSpan.FromSeconds(value * FixedStepAtSpeedOne);
        }
    }
}
