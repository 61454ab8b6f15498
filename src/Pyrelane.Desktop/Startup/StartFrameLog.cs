using System.Diagnostics;
using System.Globalization;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// For a profiled start: what each frame before the city is ready costs in its update and in its drawing, and whether
/// the loading screen covered it, so the frames a start spends waiting under the loading screen can be told from those
/// that build the scenes or bake the city. Nothing here runs unless the start is profiled.
/// </summary>
public sealed class StartFrameLog
{
    private readonly List<Frame> _frames = [];
    private long _updateBegan;
    private long? _drawingBegan;

    public void UpdateBegan() => _updateBegan = Stopwatch.GetTimestamp();

    /// <summary>Ends the update of a frame that the loading screen did or did not cover.</summary>
    public void UpdateEnded(bool covered)
    {
        _frames.Add(new Frame(Stopwatch.GetElapsedTime(_updateBegan).TotalMilliseconds, null, covered));
        _drawingBegan = null;
    }

    public void DrawingBegan() => _drawingBegan = Stopwatch.GetTimestamp();

    public void DrawingEnded()
    {
        if (_drawingBegan is not { } began || _frames.Count == 0)
            return;
        _frames[^1] = _frames[^1] with { DrawingMilliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds };
        _drawingBegan = null;
    }

    /// <summary>
    /// Logs every frame so far, one line each; the frame under way, whose drawing said the city is ready, with its
    /// drawing until now.
    /// </summary>
    public void Report(IMVPLogger log)
    {
        if (_drawingBegan is { } began && _frames.Count > 0)
            _frames[^1] = _frames[^1] with { DrawingMilliseconds = Stopwatch.GetElapsedTime(began).TotalMilliseconds };
        for (var i = 0; i < _frames.Count; i++)
        {
            var (update, drawing, covered) = _frames[i];
            log.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture,
                $"start frame {i + 1}: update {update:F1} ms, drawing {(drawing is { } d ? $"{d:F1} ms" : "none")}{(covered ? ", under the loading screen" : "")}"),
                null, null);
        }
    }

    private readonly record struct Frame(double UpdateMilliseconds, double? DrawingMilliseconds, bool Covered);
}
