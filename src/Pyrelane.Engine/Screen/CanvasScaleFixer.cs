using System.Numerics;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// Raises an interface's reference height on screens taller than 9:16, so the 9:16 layout keeps its width and gains
/// height; on wider screens the configured reference stays. It re-evaluates on every frame after it started.
/// </summary>
public class CanvasScaleFixer(InterfaceRoot canvasScaler)
{
    public const float KFloatEpsilon = 0.01f;

    private Vector2 _originalReferenceResolution;
    private float _previousHeightIncreaseFactor = 1;

    /// <summary>The interface whose reference resolution this fixer sets.</summary>
    protected InterfaceRoot CanvasScaler { get; } =
        canvasScaler ?? throw new ArgumentNullException(nameof(canvasScaler), "A canvas scale fixer needs the interface it fits");

    /// <summary>True once <see cref="Start"/> ran; until then the fixer does nothing.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>Takes the reference resolution as configured, then fits at once so the first frame is fitted too.</summary>
    public void Start()
    {
        if (IsStarted)
            return;
        IsStarted = true;
        _originalReferenceResolution = CanvasScaler.ReferenceResolution;
        Update();
    }

    /// <summary>The per-frame fit.</summary>
    public virtual void Update()
    {
        if (IsStarted)
            FitCanvas();
    }

    private void FitCanvas()
    {
        var screen = CanvasScaler.Screen;
        var factor = AspectRatioHelper.HeightIncreaseFactorOf(screen.Width, screen.Height);
        // Against the factor last applied, not the last one measured: a wide screen is written again every frame,
        // which the interface takes as no change.
        if (MathF.Abs(factor - _previousHeightIncreaseFactor) < KFloatEpsilon)
            return;
        var applied = factor > 1 ? factor : 1;
        _previousHeightIncreaseFactor = applied;
        CanvasScaler.ReferenceResolution = _originalReferenceResolution with { Y = applied * _originalReferenceResolution.Y };
    }
}
