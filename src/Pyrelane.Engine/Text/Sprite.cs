using SkiaSharp;

namespace Pyrelane.Engine.Text;

/// <summary>A picture drawn into a rectangle: an icon in the interface or inside a line of text.</summary>
public sealed class Sprite(string name, SKPicture picture, float width, float height)
{
    public string Name { get; } = name;

    public SKPicture Picture { get; } = picture;

    /// <summary>The picture's own width, in the units it was drawn in.</summary>
    public float Width { get; } = width;

    public float Height { get; } = height;

    public float Aspect => Height <= 0 ? 1 : Width / Height;

    public override string ToString() => Name;
}
