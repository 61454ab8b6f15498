namespace Pyrelane.Services.Analytics.Health;

/// <summary>The average frame rate over the last measuring window; 0 before the first window ends.</summary>
public interface IFPSProvider
{
    float FPS { get; }
}
