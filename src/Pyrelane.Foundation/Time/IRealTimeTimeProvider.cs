namespace Pyrelane.Foundation.Time;

/// <summary>Real seconds between frames, the time in the background included.</summary>
public interface IRealTimeTimeProvider : IDeltaTimeProvider
{
    float Time { get; }
}
