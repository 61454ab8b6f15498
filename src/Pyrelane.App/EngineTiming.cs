using Pyrelane.Engine.Loop;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.App;

/// <summary>The time scale and frame rate of the engine loop, as the game's services set them.</summary>
public sealed class EngineTiming(EngineLoop engine) : IApplicationTiming
{
    public double TimeScale
    {
        get => engine.TimeScale;
        set
        {
            engine.TimeScale = (float)value;
        }
    }

    public int TargetFrameRate
    {
        get => engine.TargetFrameRate;
        set => engine.TargetFrameRate = value;
    }
}
