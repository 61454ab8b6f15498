using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Views.Progress;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// One lane's gate: an arm that swings up for a leaving truck, a sign that shows whether the lane is filling and a
/// ring over the post that fills with the tank.
/// </summary>
public sealed class WaterStationLaneGateView
{
    public const float K_openCloseTweenDuration = 1.0f;
    private readonly LaneGateLayout _layout;
    private readonly TweenRunner _tweens;
    private Tween? _gateTween;

    public WaterStationLaneGateView(LaneGateLayout layout, TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _layout = layout;
        _tweens = tweens;
        ProgressIndicator.Visible = false;
        Label = WorldLabels.Over(layout.Ring, ProgressIndicator);
    }

    public int RefillStationItemId => _layout.RefillStationItemId;

    public int LaneNumber => _layout.LaneNumber;

    /// <summary>The arm's turn when the gate is shut across the lane.</summary>
    public Quaternion ClosedGateLocalRotation => _layout.Closed;

    /// <summary>The arm's turn when the gate stands open.</summary>
    public Quaternion OpenedGateLocalRotation => _layout.Open;

    public SceneObject GateRotatingPart => _layout.Arm;

    public ProgressIndicatorView ProgressIndicator { get; } = new();

    public WorldAnchor Label { get; }

    /// <summary>The whole gate object: post, arm, signs and the ring over them.</summary>
    public SceneObject Gate => _layout.Arm.Parent ?? _layout.Arm;

    /// <summary>The green sign shows while the lane fills a tank, the red one otherwise.</summary>
    public bool IsLaneRefilling
    {
        set
        {
            InactiveLaneSign.SetActive(!value);
            ActiveLaneSign.SetActive(value);
        }
    }

    private SceneObject InactiveLaneSign => _layout.Signs[0];

    private SceneObject ActiveLaneSign => _layout.Signs[1];

    public void SetVisible(bool visible) => Gate.SetActive(visible);

    /// <summary>Turns the arm open or shut over one second, from wherever a swing still running has brought it.</summary>
    public void ToggleGate(bool isOpen)
    {
        _gateTween?.Kill();
        var arm = _layout.Arm;
        _gateTween = _tweens.To(() => arm.LocalRotation, r => arm.LocalRotation = r, isOpen ? _layout.Open : _layout.Closed,
            K_openCloseTweenDuration);
    }
}
