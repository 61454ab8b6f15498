using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;

namespace Pyrelane.Art.Vehicles;

/// <summary>Turns a vehicle's wheels by the distance it drove and flashes its light bar while the siren is on.</summary>
public sealed class VehicleAnimator : Component, ILateUpdated
{
    private SceneObject[] _wheels = [];
    private MeshRenderer[] _lamps = [];
    private int _childCount = -1;
    private Vector3? _lastPosition;
    private float _roll;
    private float _flash;

    public bool SirenOn { get; set; }

    /// <summary>Flashes per second of each lamp.</summary>
    public float FlashRate { get; set; } = 2.5f;

    public void LateUpdate(in FrameTime time)
    {
        var owner = Owner;
        var position = owner.Position;
        var moved = _lastPosition is { } last ? Vector3.Dot(position - last, owner.Forward) : 0;
        _lastPosition = position;
        if (owner.Children.Count != _childCount)
        {
            // Found by name, so a cloned vehicle animates its own parts.
            _childCount = owner.Children.Count;
            _wheels = [.. owner.Children.Where(child => child.Name == "Wheel")];
            _lamps = [.. owner.Children.Where(child => child.Name == "Lamp")
                .Select(child => child.GetComponent<MeshRenderer>()).OfType<MeshRenderer>()];
        }

        var wheels = _wheels;
        if (wheels.Length > 0)
        {
            // Each wheel is scaled to its radius, so its height above the ground is that radius.
            var radius = Math.Max(wheels[0].LocalPosition.Y, 0.05f);
            _roll = (_roll + (moved / radius)) % MathF.Tau;
            foreach (var wheel in wheels)
            {
                var left = wheel.LocalPosition.X < 0;
                var facing = left ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
                var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, left ? -_roll : _roll);
                wheel.LocalRotation = spin * facing;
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
        return copy;
    }
}
