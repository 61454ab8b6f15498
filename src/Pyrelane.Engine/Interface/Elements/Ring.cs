using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A ring that fills clockwise from its start as progress goes from 0 to 1.</summary>
public class Ring : Element
{
    private float _progress;
    private float _thickness = 12;
    private SKColor _color = SKColors.White;
    private SKColor _trackColor = SKColors.Transparent;
    private float _startAngle;

    public float Progress
    {
        get => _progress;
        set => SetLook(ref _progress, float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0);
    }

    public float Thickness
    {
        get => _thickness;
        set => SetLook(ref _thickness, value);
    }

    public SKColor Color
    {
        get => _color;
        set => SetLook(ref _color, value);
    }

    public SKColor TrackColor
    {
        get => _trackColor;
        set => SetLook(ref _trackColor, value);
    }

    /// <summary>Where the fill starts, in degrees clockwise from the top.</summary>
    public float StartAngle
    {
        get => _startAngle;
        set => SetLook(ref _startAngle, value);
    }
}
