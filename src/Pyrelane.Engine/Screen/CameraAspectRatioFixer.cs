using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// Keeps an orthographic camera's view as wide as a 9:16 portrait screen would show it: on taller screens the
/// orthographic size grows by how much taller than 9:16 they are; on wider ones it stays as set.
/// </summary>
public sealed class CameraAspectRatioFixer : Component, IFrameUpdated
{
    public const float KFloatEpsilon = 0.01f;

    private float? _originalOrthographicSize;
    private float _previousHeightIncreaseFactor = 1;

    /// <summary>The factor last applied to the size, 1 on screens no taller than 9:16.</summary>
    public float AppliedFactor => _previousHeightIncreaseFactor;

    public void Update(in FrameTime time) => Fit();

    /// <summary>Refits at once, as the first frame would.</summary>
    public void Fit()
    {
        var camera = Owner.GetComponent<Camera>() ?? throw new InvalidOperationException($"{Owner.Name} has no camera to fit");
        _originalOrthographicSize ??= camera.OrthographicSize;
        var screen = Tree.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0)
            return;
        var applied = AspectRatioHelper.AppliedHeightFactor(screen.X, screen.Y);

        // Written only when the factor moved, so a zoom set by the game in between is not undone every frame.
        if (MathF.Abs(applied - _previousHeightIncreaseFactor) < KFloatEpsilon)
            return;
        _previousHeightIncreaseFactor = applied;
        camera.OrthographicSize = applied * _originalOrthographicSize.Value;
    }

    protected override void OnEnabled() => Fit();
}
