using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A sprite drawn into the element's rectangle, keeping its shape, optionally in one colour.</summary>
public class Icon : Element
{
    private Sprite? _sprite;
    private SKColor? _tint;

    public Icon(Sprite? sprite) => Sprite = sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetLook(ref _sprite, value);
    }

    /// <summary>Draws the sprite's shape in this colour instead of its own colours.</summary>
    public SKColor? Tint
    {
        get => _tint;
        set => SetLook(ref _tint, value);
    }
}
