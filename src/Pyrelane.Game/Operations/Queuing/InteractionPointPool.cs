using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Operations.Queuing;

/// <summary>All interaction points of one fire station, per area in creation order.</summary>
public interface IInteractionPointPool
{
    /// <summary>How many of the area's points are free on an unlocked item now.</summary>
    int GetInteractableCount(AreaType areaType);

    /// <summary>
    /// Adds point <paramref name="index"/> of an item, open while <paramref name="isUnlocked"/> (the item level's
    /// unlocked flag) holds, with the area's interaction time and seating.
    /// </summary>
    IInteractionPointModel CreateInteractionPoint(
        AreaType areaType, int itemId, int index, IReadOnlyReactiveProperty<bool> isUnlocked);

    /// <summary>The first free point of the area in creation order.</summary>
    IOptional<IInteractionPointModel> GetFirstInteractablePoint(AreaType areaType);

    /// <summary>The area's points of one item, in creation order, read when enumerated.</summary>
    IEnumerable<IInteractionPointModel> GetInteractionPointsForItem(AreaType areaType, int itemId);
}

/// <summary>Keeps the points of a station and gives each its area's duration, read live from the station's stats.</summary>
public sealed class InteractionPointPool : IInteractionPointPool
{
    private readonly IStationStatValues _fireStationStatsModel;
    private readonly IDisposer _disposer;
    private readonly Dictionary<AreaType, List<IInteractionPointModel>> _interactionPoints;
    private readonly ReactiveProperty<double> _zeroDuration = new(0);

    public InteractionPointPool(IStationStatValues fireStationStatsModel, IDisposer disposer)
    {
        _fireStationStatsModel = fireStationStatsModel;
        _disposer = disposer;
        _interactionPoints = Enum.GetValues<AreaType>()
            .ToDictionary(static area => area, static _ => new List<IInteractionPointModel>());
    }

    // Asked for every line every frame: a plain loop, where a query would allocate its enumerator each time.
    public int GetInteractableCount(AreaType areaType)
    {
        var points = PointsOf(areaType);
        var count = 0;
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i].IsInteractable.Value)
                count++;
        }

        return count;
    }

    public IInteractionPointModel CreateInteractionPoint(
        AreaType areaType, int itemId, int index, IReadOnlyReactiveProperty<bool> isUnlocked)
    {
        ArgumentNullException.ThrowIfNull(isUnlocked);
        var points = PointsOf(areaType);
        var setup = new InteractionPointSetup(areaType, itemId, index, SeatedDuringInteraction(areaType));
        var point = new InteractionPointModel(setup, isUnlocked, GetInteractionTimeSeconds(areaType), _disposer);
        points.Add(point);
        return point;
    }

    public IOptional<IInteractionPointModel> GetFirstInteractablePoint(AreaType areaType) =>
        PointsOf(areaType).Find(static point => point.IsInteractable.Value) is { } point
            ? Optional.Of(point)
            : Optional.Empty<IInteractionPointModel>();

    public IEnumerable<IInteractionPointModel> GetInteractionPointsForItem(AreaType areaType, int itemId) =>
        PointsOf(areaType).Where(point => point.ItemId == itemId);

    private List<IInteractionPointModel> PointsOf(AreaType areaType) =>
        _interactionPoints.TryGetValue(areaType, out var points)
            ? points
            : throw new ArgumentOutOfRangeException("area", areaType, "No such area");

    private IReadOnlyReactiveProperty<double> GetInteractionTimeSeconds(AreaType areaType) => areaType switch
    {
        AreaType.Equipment => _fireStationStatsModel.GetCurrentValue(StatType.EquipmentDuration),
        AreaType.Kitchen => _fireStationStatsModel.GetCurrentValue(StatType.KitchenDuration),
        AreaType.Bathroom => _fireStationStatsModel.GetCurrentValue(StatType.BathroomDuration),
        AreaType.MedicalEquipment => _fireStationStatsModel.GetCurrentValue(StatType.MedicalEquipmentDuration),
        _ => _zeroDuration,
    };

    private static bool SeatedDuringInteraction(AreaType areaType) =>
        areaType is AreaType.Lobby or AreaType.Kitchen or AreaType.Bathroom;

    /// <summary>Makes the pool of one station over that station's stats.</summary>
    public sealed class Factory(IScope scope) : Factory<IStationStatValues, InteractionPointPool>(scope);
}
