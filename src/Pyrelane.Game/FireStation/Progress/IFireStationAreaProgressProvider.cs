using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.FireStation.Progress;

/// <summary>How far each area's cash-bought items of one station have been upgraded, from 0 to 1.</summary>
public interface IFireStationAreaProgressProvider
{
    /// <exception cref="KeyNotFoundException">No such area type.</exception>
    IReadOnlyReactiveProperty<float> GetAreaUpgradesProgress(AreaType areaType);
}

/// <summary>Makes the upgrade progress of a station.</summary>
public sealed partial class FireStationAreaProgressProvider
{
    /// <summary>Makes the progress over the station's items.</summary>
    public interface IFactory
    {
        IFireStationAreaProgressProvider Create(IUpgradeableItemPool itemPool);
    }
}
