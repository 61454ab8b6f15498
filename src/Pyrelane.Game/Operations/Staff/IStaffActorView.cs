using System.Numerics;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>The scene figure of one staff member, as its controller drives it.</summary>
public interface IStaffActorView
{
    INavMeshAgent Agent { get; }

    Vector3 Position { get; set; }

    Quaternion Rotation { get; set; }

    bool Visible { set; }

    /// <summary>0 strolls, 1 runs; the figure turns it into its agent's speed.</summary>
    float SpeedPercentage { set; }

    bool IsEquipped { set; }

    bool IsSeated { set; }

    /// <summary>True while it walks a straight line without its agent, which keeps its walking look.</summary>
    bool IsMovingWithoutNavMesh { set; }

    string DebugText { set; }
}
