using System.Diagnostics;

namespace Pyrelane.Foundation.Frames;

/// <summary>The machine's clock: the one place where the program reads real time.</summary>
public sealed class SystemWallClock : IWallClock
{
    private readonly long _startTimestamp = Stopwatch.GetTimestamp();

#pragma warning disable RS0030 // This adapter is the one place allowed to read the system clock.
    public DateTimeOffset Now => DateTimeOffset.UtcNow;
#pragma warning restore RS0030

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_startTimestamp);
}
