using System.Reactive.Linq;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Areas;

/// <summary>The areas of the station's record that the area table still gives the station.</summary>
public sealed partial class AreaModelPool : IAreaModelPool
{
    private readonly Dictionary<AreaType, IAreaModel> _areas = [];

    public AreaModelPool(
        IFireStationPersistence persistence, IAreaComplexModelPool complexes, ICityData cityData, AreaModel.IFactory factory)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        var available = cityData.AreaData.GetAvailableAreas(persistence.FireStationId).ToHashSet();
        foreach (var areaType in persistence.Areas.Keys.Where(available.Contains))
            _areas[areaType] = factory.Create(persistence, areaType, complexes);
    }

    public IEnumerable<AreaType> AreaTypes => _areas.Keys;

    public IAreaModel GetArea(AreaType areaType) =>
        _areas.TryGetValue(areaType, out var area) ? area : throw new KeyNotFoundException($"No Model for {areaType} area");

    public IEnumerable<IAreaModel> GetAreas() => _areas.Values;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, AreaModel.IFactory factory) : IFactory
    {
        public IAreaModelPool Create(IFireStationPersistence persistence, IAreaComplexModelPool complexes) =>
            new AreaModelPool(persistence, complexes, cityData, factory);
    }
}

/// <summary>The areas of one station, in the order of its record.</summary>
public interface IAreaModelPool
{
    IEnumerable<AreaType> AreaTypes { get; }

    /// <exception cref="KeyNotFoundException">The station has no such area.</exception>
    IAreaModel GetArea(AreaType areaType);

    IEnumerable<IAreaModel> GetAreas();
}

/// <summary>Makes the areas of a station.</summary>
public sealed partial class AreaModelPool
{
    /// <summary>Makes the areas of the station's record that its area table still lists.</summary>
    public interface IFactory
    {
        IAreaModelPool Create(IFireStationPersistence persistence, IAreaComplexModelPool complexes);
    }
}
