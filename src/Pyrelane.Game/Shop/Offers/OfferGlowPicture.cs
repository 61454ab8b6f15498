using System.Collections.Concurrent;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// Draws the light an offer's picture stands in: a soft halo with rays and a scatter of sparkles, both white so that the
/// offer's own colours tint them, and a round glow that runs through the stops of the offer's gradient.
/// </summary>
public static class OfferGlowPicture
{
    private const float Size = 256;
    private const int Rays = 12;
    private static readonly ConcurrentDictionary<Gradient, Sprite> _radial = new();

    /// <summary>The halo behind the picture.</summary>
    public static Sprite Halo { get; } = DrawHalo();

    /// <summary>Four-pointed sparkles round the picture, large and small.</summary>
    public static Sprite Sparkles { get; } = DrawSparkles();

    /// <summary>A disc from the gradient's first stop at its heart to its last at its rim, each stop keeping its alpha.</summary>
    public static Sprite RadialGlow(Gradient gradient)
    {
        ArgumentNullException.ThrowIfNull(gradient);
        return _radial.GetOrAdd(gradient, DrawRadial);
    }

    private static SKPoint Centre => new(Size / 2, Size / 2);

    private static Sprite DrawHalo()
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        using var halo = new SKPaint { IsAntialias = true };
        halo.Shader = SKShader.CreateRadialGradient(Centre, Size / 2, [SKColors.White.WithAlpha(235), SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)],
            [0, 0.4f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(Centre, Size / 2, halo);
        // The rays fade towards their tips, so the halo has no hard edge.
        using var ray = new SKPaint { IsAntialias = true };
        ray.Shader = SKShader.CreateRadialGradient(Centre, Size / 2, [SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], [0.2f, 1], SKShaderTileMode.Clamp);
        RayFan.Draw(canvas, Centre, Size / 2, Rays, 1f / 5, ray);

        return new Sprite("OfferHalo", recorder.EndRecording(), Size, Size);
    }

    private static Sprite DrawSparkles()
    {
        // Where each sparkle stands, as shares of the picture, and how far its points reach.
        (float X, float Y, float Reach)[] sparkles = [(0.80f, 0.20f, 0.11f), (0.16f, 0.30f, 0.07f), (0.88f, 0.66f, 0.06f), (0.24f, 0.82f, 0.09f), (0.62f, 0.90f, 0.045f)];
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var (x, y, reach) in sparkles)
        {
            var at = new SKPoint(x * Size, y * Size);
            var r = reach * Size;
            using var builder = new SKPathBuilder();
            builder.MoveTo(at.X, at.Y - r);
            // Each side curves in towards the heart, which gives the point its needle shape.
            builder.QuadTo(at, new SKPoint(at.X + r, at.Y));
            builder.QuadTo(at, new SKPoint(at.X, at.Y + r));
            builder.QuadTo(at, new SKPoint(at.X - r, at.Y));
            builder.QuadTo(at, new SKPoint(at.X, at.Y - r));
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
            canvas.DrawCircle(at, r / 5, paint);
        }

        return new Sprite("OfferSparkles", recorder.EndRecording(), Size, Size);
    }

    private static Sprite DrawRadial(Gradient gradient)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(Size, Size));
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(Centre, Size / 2, [.. gradient.Stops.Select(static s => s.Color)],
            [.. gradient.Stops.Select(static s => s.At)], SKShaderTileMode.Clamp);
        canvas.DrawCircle(Centre, Size / 2, paint);
        return new Sprite("OfferRadialGlow", recorder.EndRecording(), Size, Size);
    }
}
