using SkiaSharp;

namespace Pyrelane.Engine.Interface.Painting;

/// <summary>Rays from a centre out to a circle, evenly round it, as a glow behind a picture draws them.</summary>
public static class RayFan
{
    /// <summary>
    /// Draws <paramref name="count"/> thin triangles from <paramref name="centre"/> to the circle of
    /// <paramref name="radius"/>; each is <paramref name="widthShare"/> of the angle between two rays wide, to each side.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, int count, float widthShare, SKPaint paint)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var spread = MathF.Tau / count * widthShare;
            using var builder = new SKPathBuilder();
            builder.MoveTo(centre);
            builder.LineTo(centre.X + (MathF.Cos(angle - spread) * radius), centre.Y + (MathF.Sin(angle - spread) * radius));
            builder.LineTo(centre.X + (MathF.Cos(angle + spread) * radius), centre.Y + (MathF.Sin(angle + spread) * radius));
            builder.Close();
            using var path = builder.Detach();
            canvas.DrawPath(path, paint);
        }
    }
}
