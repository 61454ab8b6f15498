using System.Collections.Concurrent;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Cities;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>
/// The pictures of the stations, one per station of each city: stills of the station as it opens, taken with the
/// world renderer and shipped with the program, shown with rounded corners and an ink outline.
/// </summary>
public static class StationPictures
{
    public const int Width = 640;

    public const int Height = 400;

    /// <summary>Interface units per pixel of the picture where the unlock panel shows it (480 by 300 units).</summary>
    public const float PanelScale = 0.75f;

    private static readonly ConcurrentDictionary<string, Sprite?> _loaded = new(StringComparer.Ordinal);

    /// <summary>The file the picture of a station is kept in, without folder or extension.</summary>
    public static string FileName(CityId city, int stationId) => $"station-{Kebab(city.ToString())}-{stationId}";

    /// <summary>The picture of the station, or null when none ships for it (a city still being made).</summary>
    /// <exception cref="InvalidDataException">The shipped file is not a picture.</exception>
    public static Sprite? Find(CityId city, int stationId) => _loaded.GetOrAdd(FileName(city, stationId), Load);

    private static Sprite? Load(string name)
    {
        using var stream = typeof(StationPictures).Assembly.GetManifestResourceStream($"Pyrelane.Game.Stations.{name}.png");
        if (stream is null)
            return null;
        using var image = SKImage.FromEncodedData(stream)
            ?? throw new InvalidDataException($"The station picture '{name}' is not a readable PNG");
        var rect = SKRect.Create(image.Width, image.Height);
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(rect);
        // Corners and outline in pixels of the picture, so that drawn at its panel size they match the kit's cards.
        var radius = Sizes.CardRadius / PanelScale;
        var outline = Sizes.Outline / PanelScale;
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(new SKRoundRect(rect, radius), antialias: true);
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }

        using var stroke = new SKPaint { Color = Colors.Ink, IsStroke = true, StrokeWidth = outline, IsAntialias = true };
        canvas.DrawRoundRect(new SKRoundRect(SKRect.Inflate(rect, -outline / 2, -outline / 2), radius - (outline / 2)), stroke);
        return new Sprite(name, recorder.EndRecording(), image.Width, image.Height);
    }

    private static string Kebab(string text) =>
        string.Concat(text.Select((c, i) => i > 0 && char.IsUpper(c) ? "-" + char.ToLowerInvariant(c) : char.ToLowerInvariant(c).ToString()));
}
