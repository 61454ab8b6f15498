/*
 * Forwards the staff routine's reads and writes to one StaffActorView and keeps no values of its
 * own. StationStaffScene returns one from each Spawn, once the actor has been given its staff
 * view.
 */
using System.Numerics;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>A staff figure of the scene as the staff routine moves it.</summary>
public sealed class StaffFigure(StaffActorView actor) : IStaffActorView
{
    public StaffActorView Actor { get; } = actor;

    public INavMeshAgent Agent => Actor.NavMeshAgent;

    public Vector3 Position
    {
        get => Actor.Position;
        set => Actor.Position = value;
    }

    public Quaternion Rotation
    {
        get => Actor.Rotation;
        set => Actor.Rotation = value;
    }

    public bool Visible
    {
        // Switches only the body's root, not the actor. Without a body the call does nothing, and
        // the value is not kept for a body attached later.
        set => Actor.Body?.Root.SetActive(value);
    }

    public float SpeedPercentage
    {
        set => Actor.SpeedPercentage = value;
    }

    public bool IsEquipped
    {
        set => Actor.IsEquipped = value;
    }

    public bool IsSeated
    {
        set => Actor.IsSeated = value;
    }

    public bool IsMovingWithoutNavMesh
    {
        set => Actor.IsMovingWithoutNavMesh = value;
    }

    public string DebugText
    {
        set => Actor.SetDebugString(value);
    }
}
