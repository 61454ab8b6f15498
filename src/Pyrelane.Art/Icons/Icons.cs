/*
 * Keeps one sprite per icon for the life of the program: Get answers from a shared cache, and on a
 * miss Load builds the resource name through FileName, parses that embedded SVG and records it as
 * a sprite.
 */
using System.Collections.Concurrent;
using System.Text;
using Pyrelane.Engine.Text;
using SkiaSharp;
using Svg.Skia;

namespace Pyrelane.Art.Icons;

/// <summary>Loads the icons once from the program's embedded SVG files.</summary>
public static class Icons
{
    private static readonly ConcurrentDictionary<IconName, Sprite> _loaded = new();

    /// <summary>
    /// Threads that ask for a new icon at once may each run Load, but all get the one sprite that
    /// was stored. A Load that throws stores nothing, so the next call tries again.
    /// </summary>
    public static Sprite Get(IconName name) => _loaded.GetOrAdd(name, Load);

    /// <summary>The file name of an icon, without folder or extension.</summary>
    public static string FileName(IconName name)
    {
        var text = name.ToString();
        var kebab = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            // A capital after the first letter starts a new word, so CardsEpic becomes cards-epic.
            if (i > 0 && char.IsUpper(text[i]))
                kebab.Append('-');
            kebab.Append(char.ToLowerInvariant(text[i]));
        }

        return kebab.ToString();
    }

    private static Sprite Load(IconName name)
    {
        var resource = $"Pyrelane.Art.Icons.{FileName(name)}.svg";
        using var stream = typeof(Icons).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The icon '{resource}' is missing from the program");
        using var svg = new SKSvg();
        var source = svg.Load(stream) ?? throw new InvalidDataException($"The icon '{resource}' is not a readable SVG");
        var bounds = source.CullRect;
        var size = bounds.Width > 0 ? bounds : SKRect.Create(48, 48);

        // Re-recorded so the picture outlives the loader that parsed it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
        canvas.DrawPicture(source);
        return new Sprite(name.ToString(), recorder.EndRecording(), size.Width, size.Height);
    }
}
