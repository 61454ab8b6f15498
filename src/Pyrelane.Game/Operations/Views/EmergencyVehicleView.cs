using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// A fire truck or ambulance in the scene: one level model at a time under its root, the emergency lights and the
/// moving and stopped hooks of that model, and the pose and speed the driving reads and writes.
/// </summary>
public sealed class EmergencyVehicleView(SceneObject root, float speed = 9f) : IVisuallyProgressiveView
{
    private bool _lightsEnabled;
    // Filled anew at each switch of the lights, as the model may have changed since.
    private readonly List<VehicleAnimator> _animators = [];
    private bool _moving;

    public SceneObject Transform { get; } = root;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>World units per second along a path.</summary>
    public float Speed { get; } = speed;

    public SceneObject VisualProgressionParent => Transform;

    public IReactiveProperty<IOptional<VisualProgressionView>> VisualProgressionView { get; } =
        new ReactiveProperty<IOptional<VisualProgressionView>>(Optional.Empty<VisualProgressionView>());

    /// <summary>The state the vehicle is in, for reading in a debugger.</summary>
    public string DebugString { get; private set; } = "";

    /// <summary>Whether the vehicle is on its way, as its controller last said; passed on to the current look's hooks.</summary>
    public bool IsMoving
    {
        get => _moving;
        set
        {
            _moving = value;
            UpgradeLevelView?.SetIsMoving(value);
        }
    }

    /// <summary>The moving and stopped hooks of the current look, if it has any.</summary>
    public EmergencyVehicleUpgradeLevelView? UpgradeLevelView { get; private set; }

    /// <summary>Takes the hooks of a new look, or none when there is no look.</summary>
    public void SetEmergencyVehicleUpgradeLevelView(IOptional<VisualProgressionView> levelView) =>
        UpgradeLevelView = levelView.FirstOrDefault() is { IsDestroyed: false } copy
            ? copy.Root.GetComponentsInChildren<EmergencyVehicleUpgradeLevelView>().FirstOrDefault()
            : null;

    /// <summary>Shows or hides the current level model; false while there is none.</summary>
    public bool Visible
    {
        get => CurrentModel is { } model && model.ActiveSelf;
        set => CurrentModel?.SetActive(value);
    }

    /// <summary>The light bar of the current model, and of every later one until switched off.</summary>
    public bool EmergencyLightsEnabled
    {
        get => _lightsEnabled;
        set
        {
            _lightsEnabled = value;
            if (CurrentModel is not { } model)
                return;
            _animators.Clear();
            model.GetComponentsInChildren(_animators);
            foreach (var animator in _animators)
                animator.SirenOn = value;
            _animators.Clear();
        }
    }

    private SceneObject? CurrentModel => VisualProgressionView.Value.FirstOrDefault() is { IsDestroyed: false } copy ? copy.Root : null;

    public void SetDebugString(string debugString) => DebugString = debugString;
}
