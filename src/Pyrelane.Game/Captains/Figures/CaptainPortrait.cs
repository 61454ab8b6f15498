/*
 * Records a captain's portrait as vector drawing commands on a square canvas and hands the picture
 * to a new Sprite. Draw works from back to front: coat and collar, long hair, face, then DrawHair,
 * DrawMark and DrawHeadgear, so each step may cover what an earlier one left. The steps share two
 * paints: the line paint keeps its colour and width throughout, while the fill paint is recoloured
 * as they go, so a step must set its own colour before it fills.
 */
using Pyrelane.Art.Figures;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Captains.Config;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>Draws a captain's head and shoulders from its look, in the outlined style of the interface's icons.</summary>
public static class CaptainPortrait
{
    /// <summary>
    /// The coordinates below are written out for a square of 256 units, with 128 as the middle;
    /// changing this number alone crops the drawing or leaves a margin, it does not scale it.
    /// </summary>
    private const float Size = 256;
    private static readonly SKColor _ink = new(0xFF1E2A3A);

    public static Sprite Draw(CaptainLook look, string name)
    {
        ArgumentNullException.ThrowIfNull(look);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        // The shoulders run on below the square: cut there, the portrait keeps to its own box wherever it stands.
        canvas.ClipRect(SKRect.Create(Size, Size));
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = _ink, StrokeJoin = SKStrokeJoin.Round };
        // Scales the half-width of the shoulders, 96 units: broad gives 110.4, so x runs from
        // about 17.6 to 238.4, and slim gives 84.5, from about 43.5 to 212.5. Head and headgear
        // keep one size for every build.
        var broad = look.Build switch { BodyBuild.Broad => 1.15f, BodyBuild.Slim => 0.88f, _ => 1f };

        // Shoulders in the coat, with its trim along the collar.
        var shoulders = new SKRect(128 - (96 * broad), 178, 128 + (96 * broad), 300);
        // The rectangle ends at y 300, so its lower rounded corners fall outside the clip and the
        // coat leaves the picture with straight sides.
        Shape(canvas, fill, line, look.Coat, c => c.DrawRoundRect(shoulders, 60, 60, fill), c => c.DrawRoundRect(shoulders, 60, 60, line));
        fill.Color = Rgb(look.Trim);
        // The strip is centred on x 128 and gets lines on its two sides only: its foot is the
        // picture's edge, and its top is covered by the face, which reaches down to y 186.
        canvas.DrawRect(new SKRect(112, 178, 144, 256), fill);
        canvas.DrawLine(112, 180, 112, 256, line);
        canvas.DrawLine(144, 180, 144, 256, line);

        // Long hair falls behind the head.
        if (look.Hair == HairStyle.Long)
            Shape(canvas, fill, line, look.HairColour, c => c.DrawRoundRect(new SKRect(70, 90, 186, 210), 40, 40, fill), c => c.DrawRoundRect(new SKRect(70, 90, 186, 210), 40, 40, line));

        // The face.
        var face = new SKRect(84, 72, 172, 186);
        // The oval is narrower than the long hair behind it, 84 to 172 against 70 to 186, so 14
        // units of hair stay visible on each side.
        Shape(canvas, fill, line, look.Skin, c => c.DrawOval(face, fill), c => c.DrawOval(face, line));
        fill.Color = _ink;
        canvas.DrawCircle(110, 130, 6, fill);
        canvas.DrawCircle(146, 130, 6, fill);
        using (var mouth = new SKPathBuilder())
        {
            mouth.MoveTo(112, 158);
            // The control point lies 12 units below the ends, which makes the curve sag by half of
            // that, to y 164 in the middle: a slight smile.
            mouth.QuadTo(128, 170, 144, 158);
            using var path = mouth.Snapshot();
            canvas.DrawPath(path, line);
        }

        // The order matters: marks lie over the finished face, and the headgear comes last to
        // cover the top of the hair.
        DrawHair(canvas, fill, line, look);
        DrawMark(canvas, fill, line, look);
        DrawHeadgear(canvas, fill, line, look);
        var picture = recorder.EndRecording();
        return new Sprite(name, picture, Size, Size);
    }

    private static void DrawHair(SKCanvas canvas, SKPaint fill, SKPaint line, CaptainLook look)
    {
        // Set once for all the styles below; a shaved head leaves the colour unused, and the later
        // steps choose their own.
        fill.Color = Rgb(look.HairColour);
        switch (look.Hair)
        {
            // The bun reaches x 192 while the cap's crown ends at 182, so its right edge still
            // shows beside the cap.
            case HairStyle.Bun:
                canvas.DrawCircle(172, 100, 20, fill);
                canvas.DrawCircle(172, 100, 20, line);
                break;
            case HairStyle.Spiky:
                using (var spikes = new SKPathBuilder())
                {
                    spikes.MoveTo(80, 108);
                    // This tip, at x 70, sticks out to the left of both the cap's crown and the
                    // helmet's dome, which start at 74 and 76.
                    spikes.LineTo(70, 90);
                    spikes.LineTo(90, 96);
                    spikes.LineTo(84, 76);
                    spikes.LineTo(100, 90);
                    spikes.Close();
                    using var path = spikes.Snapshot();
                    canvas.DrawPath(path, fill);
                    canvas.DrawPath(path, line);
                }

                break;
            case HairStyle.Shaved:
                break;
            // Long hair comes here too: besides the mass behind the head it gets these two strips
            // at the temples, drawn without an outline.
            default:
                canvas.DrawRect(new SKRect(82, 100, 92, 130), fill);
                canvas.DrawRect(new SKRect(164, 100, 174, 130), fill);
                break;
        }
    }

    private static void DrawMark(SKCanvas canvas, SKPaint fill, SKPaint line, CaptainLook look)
    {
        switch (look.Mark)
        {
            case CaptainMark.Moustache:
                fill.Color = Rgb(look.HairColour);
                // The oval ends at y 158, level with the corners of the mouth, so the smile shows
                // below it.
                canvas.DrawOval(new SKRect(104, 144, 152, 158), fill);
                canvas.DrawOval(new SKRect(104, 144, 152, 158), line);
                break;
            case CaptainMark.Beard:
                fill.Color = Rgb(look.HairColour);
                using (var beard = new SKPathBuilder())
                {
                    beard.MoveTo(88, 140);
                    // The outer curve sinks to y 185 in the middle, just above the chin, and the
                    // inner one returns at y 158; the area between them hides the mouth.
                    beard.QuadTo(128, 230, 168, 140);
                    beard.QuadTo(128, 176, 88, 140);
                    using var path = beard.Snapshot();
                    canvas.DrawPath(path, fill);
                    canvas.DrawPath(path, line);
                }

                break;
            case CaptainMark.Glasses:
                canvas.DrawCircle(110, 130, 15, line);
                canvas.DrawCircle(146, 130, 15, line);
                // Joins the rims: 110 + 15 = 125 on the left and 146 - 15 = 131 on the right.
                // Moving an eye means moving its rim and this bridge as well.
                canvas.DrawLine(125, 130, 131, 130, line);
                break;
            case CaptainMark.Eyepatch:
                fill.Color = _ink;
                // A radius of 14 hides the eye of radius 6 already drawn at the same centre.
                canvas.DrawCircle(146, 130, 14, fill);
                canvas.DrawLine(92, 104, 170, 140, line);
                break;
            case CaptainMark.Scarf:
                fill.Color = Rgb(look.Trim);
                canvas.DrawRoundRect(new SKRect(90, 176, 166, 200), 12, 12, fill);
                canvas.DrawRoundRect(new SKRect(90, 176, 166, 200), 12, 12, line);
                break;
            case CaptainMark.Badge:
                fill.Color = new SKColor(0xFFE8B830);
                // Placed to the right of the trim strip and still on the coat of the slim build,
                // whose edge is at about x 212.
                canvas.DrawCircle(176, 222, 14, fill);
                canvas.DrawCircle(176, 222, 14, line);
                break;
            default:
                // A look must carry one of the marks above; a new mark needs its own case, unlike
                // a new hair style, which falls back to the temple strips.
                throw new ArgumentOutOfRangeException(nameof(look), look.Mark, "No such mark");
        }
    }

    private static void DrawHeadgear(SKCanvas canvas, SKPaint fill, SKPaint line, CaptainLook look)
    {
        // Only the chief's helmet is told apart; any other headgear value gets the peaked cap.
        if (look.Headgear == CaptainHeadgear.ChiefHelmet)
        {
            // The chief's white helmet: a dome, a broad brim and a gold shield at the front.
            using var domeBuilder = new SKPathBuilder();
            domeBuilder.MoveTo(76, 104);
            // The curve peaks at y 56, as its control points pull it three quarters of the way
            // from 104 to 40. Close adds the flat base, which the brim then covers.
            domeBuilder.CubicTo(76, 40, 180, 40, 180, 104);
            domeBuilder.Close();
            using var dome = domeBuilder.Snapshot();
            Shape(canvas, fill, line, 0xFFFFFF, c => c.DrawPath(dome, fill), c => c.DrawPath(dome, line));
            var brim = new SKRect(60, 98, 196, 116);
            Shape(canvas, fill, line, 0xFFFFFF, c => c.DrawRoundRect(brim, 9, 9, fill), c => c.DrawRoundRect(brim, 9, 9, line));
            fill.Color = new SKColor(0xFFE8B830);
            canvas.DrawRoundRect(new SKRect(116, 62, 140, 92), 6, 6, fill);
            canvas.DrawRoundRect(new SKRect(116, 62, 140, 92), 6, 6, line);
            return;
        }

        // The peaked cap: a flat crown in the coat's colour, a band in the trim and a black peak.
        var crown = new SKRect(74, 58, 182, 96);
        Shape(canvas, fill, line, look.Coat, c => c.DrawRoundRect(crown, 16, 16, fill), c => c.DrawRoundRect(crown, 16, 16, line));
        fill.Color = Rgb(look.Trim);
        canvas.DrawRect(new SKRect(82, 88, 174, 102), fill);
        fill.Color = _ink;
        // Filled in the outline's own colour, so it needs no stroke; it ends at y 118, clear of
        // the eyes, which begin at 124.
        canvas.DrawOval(new SKRect(86, 98, 170, 118), fill);
    }

    /// <summary>
    /// Colours the fill paint, then runs the two callbacks, fill first so that the outline lies on
    /// top. The callbacks draw with the paints they captured, so the fill passed here must be the
    /// same object. The fill paint keeps this colour afterwards.
    /// </summary>
    private static void Shape(SKCanvas canvas, SKPaint fill, SKPaint line, uint rgb, Action<SKCanvas> paint, Action<SKCanvas> outline)
    {
        fill.Color = Rgb(rgb);
        paint(canvas);
        outline(canvas);
        _ = line;
    }

    /// <summary>
    /// Looks give colours without alpha, which would read as fully transparent; the OR forces the
    /// top byte to opaque, so 0xFFFFFF becomes 0xFFFFFFFF.
    /// </summary>
    private static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);
}
