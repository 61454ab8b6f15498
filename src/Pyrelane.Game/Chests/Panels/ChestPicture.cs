using Pyrelane.Engine.Text;
using Pyrelane.Game.Chests.Data;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Panels;

/// <summary>
/// Draws a chest of each skin closed or open: a small plain box, an advanced one with iron corners, a mega one in
/// gold with gems, an event one with a domed lid and a star.
/// </summary>
public static class ChestPicture
{
    private const float Size = 256;
    private static readonly SKColor _ink = new(0xFF1E2A3A);
    // Games in one process (the tests, the gallery) draw chests at the same time: the cache takes concurrent callers.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(ChestSkin, bool), Sprite> _made = new();

    public static Sprite Get(ChestSkin skin, bool open) => _made.GetOrAdd((skin, open), static key => Draw(key.Item1, key.Item2));

    private static Sprite Draw(ChestSkin skin, bool open)
    {
        var (body, band, wide) = skin switch
        {
            ChestSkin.SmallChest => (new SKColor(0xFFB0773F), new SKColor(0xFF7A4E26), 0.75f),
            ChestSkin.AdvancedChest => (new SKColor(0xFF9C5B2E), new SKColor(0xFF6E7C8C), 0.9f),
            ChestSkin.MegaChest => (new SKColor(0xFFE8B830), new SKColor(0xFFB8740E), 1f),
            ChestSkin.EventChest => (new SKColor(0xFF8F4BD1), new SKColor(0xFFE8B830), 0.95f),
            _ => throw new ArgumentOutOfRangeException(nameof(skin), skin, "No such skin"),
        };
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = _ink, StrokeJoin = SKStrokeJoin.Round };
        var half = 100 * wide;
        var box = new SKRect(128 - half, 130, 128 + half, 220);
        if (open)
        {
            // The glow of the cards inside, under the raised lid.
            fill.Color = new SKColor(0xAAFFF3B0);
            canvas.DrawOval(new SKRect(128 - half, 70, 128 + half, 150), fill);
        }

        Shape(canvas, fill, line, body, box, 14);
        fill.Color = band;
        foreach (var x in new[] { box.Left + 22, box.Right - 38 })
            canvas.DrawRect(new SKRect(x, box.Top, x + 16, box.Bottom), fill);
        var lid = open ? new SKRect(128 - half, 54, 128 + half, 96) : new SKRect(128 - half, 92, 128 + half, 136);
        var lidRadius = skin == ChestSkin.EventChest ? 40 : 16;
        Shape(canvas, fill, line, body, lid, lidRadius);
        fill.Color = band;
        canvas.DrawRect(new SKRect(lid.Left + 4, lid.Bottom - 14, lid.Right - 4, lid.Bottom - 4), fill);
        if (skin is ChestSkin.AdvancedChest or ChestSkin.MegaChest)
        {
            foreach (var corner in new[] { new SKPoint(box.Left, box.Bottom), new SKPoint(box.Right, box.Bottom), new SKPoint(lid.Left, lid.Top), new SKPoint(lid.Right, lid.Top) })
                canvas.DrawCircle(corner, 12, fill);
        }

        if (skin == ChestSkin.MegaChest)
        {
            fill.Color = new SKColor(0xFF3FA9F5);
            canvas.DrawCircle(90, 175, 10, fill);
            fill.Color = new SKColor(0xFFE94F3B);
            canvas.DrawCircle(166, 175, 10, fill);
        }

        // The lock plate, or a star on the event chest.
        fill.Color = skin == ChestSkin.EventChest ? new SKColor(0xFFFFF3B0) : new SKColor(0xFFE8B830);
        var plate = new SKRect(112, open ? 132 : 118, 144, open ? 164 : 150);
        canvas.DrawRoundRect(plate, 6, 6, fill);
        canvas.DrawRoundRect(plate, 6, 6, line);
        return new Sprite($"Chest{skin}{(open ? "Open" : "Closed")}", recorder.EndRecording(), Size, Size);
    }

    private static void Shape(SKCanvas canvas, SKPaint fill, SKPaint line, SKColor color, SKRect rect, float radius)
    {
        fill.Color = color;
        canvas.DrawRoundRect(rect, radius, radius, fill);
        canvas.DrawRoundRect(rect, radius, radius, line);
    }
}
