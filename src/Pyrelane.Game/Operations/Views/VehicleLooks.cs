using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The level looks of one vehicle kind: a template and a parking offset per look.</summary>
public sealed record VehicleLooks(VehicleKind Kind, IReadOnlyList<VehicleLookLayout> Looks)
{
    /// <summary>How far the model of <paramref name="level"/> stands off its bay (levels past the looks use the last).</summary>
    public Vector3 ParkingOffset(int level) => Looks.Count == 0 ? Vector3.Zero : Looks[Math.Clamp(level - 1, 0, Looks.Count - 1)].ParkingOffset;

    public VisualProgressionItemConfig Config => new([.. Looks.Select(look => look.Template)]);

    /// <summary>The looks spread over a vehicle's <paramref name="maxLevel"/> levels, one entry per level.</summary>
    public VehicleLooks ForLevels(int maxLevel) => this with { Looks = LevelLooks.Spread(Looks, maxLevel) };
}
