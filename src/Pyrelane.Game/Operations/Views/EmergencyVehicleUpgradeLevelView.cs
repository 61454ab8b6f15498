using Pyrelane.Engine.World;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// The moving and stopped hooks of one vehicle look, authored with the look: each hook acts on the look it sits on, so
/// a copy of the look drives its own dust and lamps.
/// </summary>
public sealed class EmergencyVehicleUpgradeLevelView(
    IReadOnlyList<Action<SceneObject>> onStartedMoving, IReadOnlyList<Action<SceneObject>> onStopped) : Component
{
    public IReadOnlyList<Action<SceneObject>> OnStartedMoving { get; } = onStartedMoving;

    public IReadOnlyList<Action<SceneObject>> OnStopped { get; } = onStopped;

    /// <summary>Fires the moving hooks for true and the stopped hooks for false, on every call.</summary>
    public void SetIsMoving(bool isMoving)
    {
        foreach (var hook in isMoving ? OnStartedMoving : OnStopped)
            hook(Owner);
    }
}
