using System.Diagnostics;
using Pyrelane.Desktop.World;
using Silk.NET.OpenGL;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// What one pass of the world costs: its time per frame (the GPU waited for on each side), the bytes the main thread
/// allocated in it per frame, and what it drew.
/// </summary>
public sealed record PassFigures(WorldPass Pass, Timings Milliseconds, double AllocatedBytes, WorldPassStats Last);

/// <summary>
/// Times each pass of the world renderer by finishing the GPU's work as it starts and ends, and counts what the main
/// thread allocated in it. The waits keep the passes from overlapping, so the parts add up to a little more than a
/// frame measured without them.
/// </summary>
public sealed class PassTimer(GL gl) : IWorldPassProbe
{
    private readonly double[] _frame = new double[Enum.GetValues<WorldPass>().Length];
    private readonly long[] _bytes = new long[Enum.GetValues<WorldPass>().Length];
    private long _started;
    private long _startedBytes;

    public void Started(WorldPass pass)
    {
        gl.Finish();
        _started = Stopwatch.GetTimestamp();
        _startedBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Ended(WorldPass pass)
    {
        _bytes[(int)pass] += GC.GetAllocatedBytesForCurrentThread() - _startedBytes;
        gl.Finish();
        _frame[(int)pass] += Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
    }

    /// <summary>The bytes allocated in <paramref name="pass"/> over every frame so far.</summary>
    public long AllocatedIn(WorldPass pass) => _bytes[(int)pass];

    /// <summary>Hands each pass's time in the frame just drawn to <paramref name="add"/>, and starts the next frame.</summary>
    public void EndFrame(Action<WorldPass, double> add)
    {
        foreach (var pass in Enum.GetValues<WorldPass>())
            add(pass, _frame[(int)pass]);
        Array.Clear(_frame);
    }
}
