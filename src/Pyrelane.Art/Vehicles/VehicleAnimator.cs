using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Vehicles;

/// <summary>
/// Turns a vehicle's wheels by the distance it drove, steers its front wheels into the turns it takes, shows a boat's
/// wake while it runs, and flashes its light bar while the siren is on.
/// </summary>
public sealed class VehicleAnimator : Component, ILateUpdated
{
    /// <summary>The name of a boat's wake under its root.</summary>
    public const string WakeName = "Wake";

    private SceneObject[] _wheels = [];
    private SceneObject? _wake;
    private MeshRenderer[] _lamps = [];
    private int _childCount = -1;
    private Vector3? _lastPosition;
    private Vector3? _lastForward;
    private float _roll;
    private float _steer;
    private float _frontAxle;
    private float _flash;

    public bool SirenOn { get; set; }

    /// <summary>How far the front wheels turn at most, in radians.</summary>
    public const float MaxSteer = 0.5f;

    /// <summary>The front wheels' turn now, in radians, positive to the vehicle's left.</summary>
    public float Steer => _steer;

    /// <summary>Flashes per second of each lamp.</summary>
    public float FlashRate { get; set; } = 2.5f;

    public void LateUpdate(in FrameTime time)
    {
        var owner = Owner;
        var position = owner.Position;
        var forward = owner.Forward;
        var moved = _lastPosition is { } last ? Vector3.Dot(position - last, forward) : 0;
        var turned = _lastForward is { } before ? Yaw(before, forward) : 0;
        _lastPosition = position;
        _lastForward = forward;
        if (owner.Children.Count != _childCount)
        {
            // Found by name, so a cloned vehicle animates its own parts.
            _childCount = owner.Children.Count;
            _wheels = [.. owner.Children.Where(child => child.Name == "Wheel")];
            _frontAxle = _wheels.Length == 0 ? 0 : _wheels.Max(wheel => wheel.LocalPosition.Z);
            _wake = owner.Children.FirstOrDefault(child => child.Name == WakeName);
            _lamps = [.. owner.Children.Where(child => child.Name == "Lamp")
                .Select(child => child.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()];
        }

        _wake?.SetActive(MathF.Abs(moved) > 1e-4f);
        var wheels = _wheels;
        if (wheels.Length > 0)
        {
            // Each wheel is scaled to its radius, so its height above the ground is that radius.
            var radius = Math.Max(wheels[0].LocalPosition.Y, 0.05f);
            _roll = (_roll + (moved / radius)) % MathF.Tau;
            // The turn the path asks for over this step's distance, as a wheel a wheelbase ahead would take it; eased,
            // so a corner of the path reads as a steer and not a twitch, and straightened again while standing.
            var wanted = MathF.Abs(moved) > 1e-4f ? Math.Clamp(turned / moved * 2.4f, -MaxSteer, MaxSteer) : _steer * 0.9f;
            _steer += (wanted - _steer) * Math.Clamp(time.Delta * 8, 0, 1);
            foreach (var wheel in wheels)
            {
                var left = wheel.LocalPosition.X < 0;
                var facing = left ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
                var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, left ? -_roll : _roll);
                var steer = wheel.LocalPosition.Z >= _frontAxle - 0.01f
                    ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, _steer) : Quaternion.Identity;
                wheel.LocalRotation = steer * spin * facing;
            }
        }

        _flash = SirenOn ? (_flash + (time.Delta * FlashRate)) % 1 : 0;
        for (var i = 0; i < _lamps.Length; i++)
        {
            var on = SirenOn && (_flash < 0.5f) == (i % 2 == 0);
            _lamps[i].MaterialFor(0).Glow = on ? 1 : 0;
        }
    }

    protected override Component CloneFor(SceneObject owner)
    {
        var copy = (VehicleAnimator)base.CloneFor(owner);
        copy._childCount = -1;
        copy._lastPosition = null;
        copy._lastForward = null;
        copy._steer = 0;
        return copy;
    }

    // The signed turn about the vertical from one heading to the next, positive to the left (counter-clockwise seen from above).
    private static float Yaw(Vector3 from, Vector3 to) =>
        MathF.Atan2((from.Z * to.X) - (from.X * to.Z), (from.X * to.X) + (from.Z * to.Z));
}
