using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// A <see cref="CanvasScaleFixer"/> that also pulls the interface's safe frame in from the top and bottom by the
/// screen's safe-area insets, measured in the reference units in force after the canvas was fitted. Every
/// <see cref="SafeArea"/> element pads itself by that frame.
/// </summary>
public sealed class SafeAreaUIFixer(InterfaceRoot canvasScaler) : CanvasScaleFixer(canvasScaler)
{
    private float _previousTopSafeAreaHeight;
    private float _previousBottomSafeAreaHeight;

    public bool AdjustTop { get; init; } = true;

    public bool AdjustBottom { get; init; } = true;

    public override void Update()
    {
        base.Update();
        if (IsStarted)
            FitContent();
    }

    // The insets are compared once converted: a desktop window changes size while its insets stay the same pixels,
    // and the frame must still follow the new scale. Both start at 0, so a screen without insets never touches it.
    private void FitContent()
    {
        var screen = CanvasScaler.Screen;
        var insets = screen.Insets;
        var unitsPerPixel = CanvasScaler.ReferenceResolution.Y / screen.Height;
        var frame = CanvasScaler.SafeInsets;
        if (AdjustTop)
        {
            var top = MathF.Max(0, insets.Top) * unitsPerPixel;
            if (MathF.Abs(_previousTopSafeAreaHeight - top) > KFloatEpsilon)
            {
                _previousTopSafeAreaHeight = top;
                frame = frame with { Top = top, Right = 0 };
            }
        }

        if (AdjustBottom)
        {
            var bottom = MathF.Max(0, insets.Bottom) * unitsPerPixel;
            if (MathF.Abs(_previousBottomSafeAreaHeight - bottom) > KFloatEpsilon)
            {
                _previousBottomSafeAreaHeight = bottom;
                frame = frame with { Bottom = bottom, Left = 0 };
            }
        }

        CanvasScaler.SafeInsets = frame;
    }
}
