using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>A typeface the interface measures and draws text with.</summary>
public sealed class Font(SKTypeface typeface, string name)
{
    /// <summary>The platform's default face, so text measures and draws before any content is loaded.</summary>
    public static Font Default { get; } = new(SKTypeface.Default, "default");

    public SKTypeface Typeface { get; } = typeface;

    public string Name { get; } = name;

    /// <summary>Loads a face from a stream of font data; fails when the data holds no usable face.</summary>
    public static Font FromStream(Stream data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        var face = SKTypeface.FromStream(data) ?? throw new InvalidDataException($"Font '{name}' holds no usable typeface");
        return new Font(face, name);
    }

    public override string ToString() => Name;
}
