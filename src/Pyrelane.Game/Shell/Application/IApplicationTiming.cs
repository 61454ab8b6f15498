namespace Pyrelane.Game.Shell.Application;

/// <summary>The engine's time scale and frame-rate target.</summary>
public interface IApplicationTiming
{
    double TimeScale { get; set; }

    int TargetFrameRate { get; set; }
}
