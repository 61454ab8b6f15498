using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Operations.Driving.DrivingPaths;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Driving;

/// <summary>
/// Moves one vehicle's figure along its queued paths back to back, at the figure's speed, and reports it idle with its
/// resting place once the queue runs dry. An abandoned trip stops the figure where it is.
/// </summary>
public sealed class DrivingVehicleController
{
    /// <summary>How far along the path the figure looks ahead as it turns.</summary>
    public const float LookAhead = 0.02f;

    private readonly IDrivingVehicleModel _model;
    private readonly IEmergencyVehicleView _view;
    private readonly TweenRunner _tweens;
    // Made once: every leg of every trip hands them to its tween.
    private readonly Func<Vector3> _position;
    private readonly Action<Vector3> _place;
    private readonly Action<Quaternion> _turn;
    private PathTween? _current;

    public DrivingVehicleController(IDrivingVehicleModel model, IEmergencyVehicleView view, TweenRunner tweens, IDisposer disposer)
    {
        _model = model;
        _view = view;
        _tweens = tweens;
        _position = () => _view.Position;
        _place = value => _view.Position = value;
        _turn = rotation => _view.Rotation = rotation;
        model.VehicleSpeed.Value = view.Speed;
        model.PathsQueue.ObserveAdd.Subscribe(_ =>
        {
            if (model.VehicleState.Value != DrivingVehicleState.Idle)
                return;
            TakeNextPath();
            model.VehicleState.Value = DrivingVehicleState.Driving;
        }).AddTo(disposer);
        model.OnAbandoned.Subscribe(Stop).AddTo(disposer);
        disposer.OnDisposal(Stop);
    }

    private void TakeNextPath()
    {
        var next = _model.TakeNextPath();
        if (!next.IsPresent)
        {
            _current = null;
            _model.VehiclePosition.Value = _view.Position;
            _model.VehicleState.Value = DrivingVehicleState.Idle;
            return;
        }

        var path = next.ValueOr(default(DrivingPathDto)!);
        if (path.Waypoints.Count == 1)
            path.Waypoints.Insert(0, _view.Position);
        var duration = _view.Speed > 0 ? path.PathLength / _view.Speed : 0;
        if (path.TeleportToFirstPoint && path.Waypoints.Count > 0)
            _view.Position = path.Waypoints[0];
        var tween = _tweens.Path(_position, _place, path.Waypoints, duration, (PathType)path.PathType, 10, LookAhead, _turn);
        tween.SetEase((Ease)path.PathEase);
        tween.OnComplete(() =>
        {
            if (ReferenceEquals(_current, tween))
                TakeNextPath();
        });
        _current = tween;
    }

    private void Stop()
    {
        var tween = _current;
        _current = null;
        tween?.Kill();
    }

    /// <summary>Makes the mover of one vehicle's figure, living as long as <c>disposer</c>.</summary>
    public sealed class Factory(IScope scope)
        : Factory<IDrivingVehicleModel, IEmergencyVehicleView, IDisposer, DrivingVehicleController>(scope);
}
