using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A ring that fills clockwise from its start as progress goes from 0 to 1.</summary>
public class Ring : Element
{
    private float _progress;

    public float Progress
    {
        get => _progress;
        set => _progress = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    public float Thickness { get; set; } = 12;

    public SKColor Color { get; set; } = SKColors.White;

    public SKColor TrackColor { get; set; } = SKColors.Transparent;

    /// <summary>Where the fill starts, in degrees clockwise from the top.</summary>
    public float StartAngle { get; set; }
}
