namespace Pyrelane.Engine.World;

/// <summary>
/// Keeps an orthographic camera's view as wide as a 9:16 portrait screen would show it: on taller screens the
/// orthographic size grows by how much taller than 9:16 they are; on wider ones it stays as set.
/// </summary>
public sealed class CameraAspectFitter : Component, IFrameUpdated
{
    /// <summary>Width over height of the portrait screen the views are made for.</summary>
    public const float ReferenceAspect = 0.5625f;

    private const float Epsilon = 0.01f;
    private float? _originalSize;
    private float _appliedFactor = 1;

    /// <summary>The factor last applied to the size, 1 on screens no taller than 9:16.</summary>
    public float AppliedFactor => _appliedFactor;

    public void Update(in FrameTime time) => Fit();

    /// <summary>Refits at once, as the first frame would.</summary>
    public void Fit()
    {
        var camera = Owner.GetComponent<Camera>() ?? throw new InvalidOperationException($"{Owner.Name} has no camera to fit");
        _originalSize ??= camera.OrthographicSize;
        var screen = Tree.ScreenSize;
        if (screen.X <= 0 || screen.Y <= 0)
            return;
        var factor = ReferenceAspect / (screen.X / screen.Y);
        var applied = factor > 1 ? factor : 1;

        // Written only when the factor moved, so a zoom set by the game in between is not undone every frame.
        if (MathF.Abs(applied - _appliedFactor) < Epsilon)
            return;
        _appliedFactor = applied;
        camera.OrthographicSize = applied * _originalSize.Value;
    }

    protected override void OnEnabled() => Fit();
}
