using System.Diagnostics;
using Pyrelane.Desktop.World;
using Silk.NET.OpenGL;

namespace Pyrelane.Playtest.Bench;

/// <summary>What one pass of the world costs: its time per frame (the GPU waited for on each side) and what it drew.</summary>
public sealed record PassFigures(WorldPass Pass, Timings Milliseconds, WorldPassStats Last);

/// <summary>
/// Times each pass of the world renderer by finishing the GPU's work as it starts and ends. The waits keep the passes
/// from overlapping, so the parts add up to a little more than a frame measured without them.
/// </summary>
public sealed class PassTimer(GL gl) : IWorldPassProbe
{
    private readonly double[] _frame = new double[Enum.GetValues<WorldPass>().Length];
    private long _started;

    public void Started(WorldPass pass)
    {
        gl.Finish();
        _started = Stopwatch.GetTimestamp();
    }

    public void Ended(WorldPass pass)
    {
        gl.Finish();
        _frame[(int)pass] += Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
    }

    /// <summary>Hands each pass's time in the frame just drawn to <paramref name="add"/>, and starts the next frame.</summary>
    public void EndFrame(Action<WorldPass, double> add)
    {
        foreach (var pass in Enum.GetValues<WorldPass>())
            add(pass, _frame[(int)pass]);
        Array.Clear(_frame);
    }
}
