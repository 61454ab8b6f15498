using Pyrelane.Engine.World;
using Pyrelane.Game.Operations.Driving.Queueing;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>The water station's looks by open lanes and the lengths of its lines.</summary>
public interface IWaterStationConfig
{
    /// <summary>The look of the station with <paramref name="lvl"/> lanes open; entry 0 has none open.</summary>
    /// <exception cref="InvalidOperationException"><paramref name="lvl"/> is negative or has no look.</exception>
    SceneObject GetExpansionTemplateByUnlockedLanes(int lvl);

    int PreQueueLength { get; }

    int DriveThroughQueueLength { get; }
}

/// <summary>The looks the city scene built for its water station, one per number of open lanes.</summary>
public sealed class WaterStationConfig(IReadOnlyList<SceneObject> expansionLevels, WaterStationLineLengths lengths) : IWaterStationConfig
{
    public int PreQueueLength => lengths.PreQueueLength;

    public int DriveThroughQueueLength => lengths.DriveThroughQueueLength;

    public SceneObject GetExpansionTemplateByUnlockedLanes(int lvl)
    {
        if (lvl < 0)
            throw new InvalidOperationException($"{nameof(lvl)} must be 0 or greater");
        return lvl < expansionLevels.Count
            ? expansionLevels[lvl]
            : throw new InvalidOperationException($"No template found for water station level {lvl}");
    }
}
