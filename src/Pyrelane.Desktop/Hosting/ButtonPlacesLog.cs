using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Tutorial.Arrows;

namespace Pyrelane.Desktop.Hosting;

/// <summary>
/// Logs where each shown button is, in window pixels, whenever it appears or moves, so a script driving the real
/// window can find a button by its name instead of guessing a pixel. The lesson's arrow is logged the same way, by the
/// point a tap on it must hit, which may be a room of the city rather than a button. A button scrolled out of its list
/// counts as hidden: only what lies inside a clipping parent can be tapped.
/// </summary>
public sealed class ButtonPlacesLog(IMVPLogger log)
{
    private readonly Dictionary<ReactiveButton, Rect> _shown = [];
    private readonly HashSet<ReactiveButton> _seen = [];
    private (float X, float Y)? _arrow;

    /// <summary>Looks at the interface as the frame left it; a button that stays put is not logged again.</summary>
    public void Report(InterfaceRoot root)
    {
        _seen.Clear();
        foreach (var button in root.ShownElements().OfType<ReactiveButton>())
        {
            if (!InsideItsClips(button))
                continue;
            _seen.Add(button);
            var canvas = button.CanvasBounds;
            var pixels = new Rect(MathF.Round(canvas.X * root.PixelsPerUnit), MathF.Round(canvas.Y * root.PixelsPerUnit),
                MathF.Round(canvas.Width * root.PixelsPerUnit), MathF.Round(canvas.Height * root.PixelsPerUnit));
            if (_shown.TryGetValue(button, out var before) && before == pixels)
                continue;
            _shown[button] = pixels;
            log.Log(LogLevel.Information,
                $"button \"{NameOf(button)}\" shown at {pixels.X:F0},{pixels.Y:F0} size {pixels.Width:F0}x{pixels.Height:F0} pixels",
                null, null);
        }

        foreach (var gone in _shown.Keys.Where(b => !_seen.Contains(b)).ToList())
        {
            _shown.Remove(gone);
            log.Log(LogLevel.Information, $"button \"{NameOf(gone)}\" hidden", null, null);
        }

        ReportArrow(root);
    }

    /// <summary>Whether the button's centre lies inside every parent that clips its children, where a tap can reach it.</summary>
    private static bool InsideItsClips(Element button)
    {
        var centre = button.CanvasBounds.Center;
        for (var parent = button.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.ClipChildren && !parent.CanvasBounds.Contains(centre))
                return false;
        }

        return true;
    }

    private void ReportArrow(InterfaceRoot root)
    {
        var point = root.ShownElements().OfType<TutorialArrowView>().Select(a => a.TapPoint).FirstOrDefault(p => p is not null);
        (float X, float Y)? pixels = point is { } p
            ? (MathF.Round(p.X * root.PixelsPerUnit), MathF.Round(p.Y * root.PixelsPerUnit))
            : null;
        if (pixels == _arrow)
            return;
        _arrow = pixels;
        log.Log(LogLevel.Information, pixels is { } at ? $"arrow points at {at.X:F0},{at.Y:F0} pixels" : "arrow hidden", null, null);
    }

    private static string NameOf(ReactiveButton button) =>
        button.Name ?? button.DescendantsAndSelf().OfType<Label>().Select(l => l.Text).FirstOrDefault() ?? "unnamed";
}
