using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation;

/// <summary>The city's one water station: its tower and the refill lanes opened so far.</summary>
public interface IWaterStationModel
{
    /// <summary>Refill stations in the order they were first bought; only ever grows.</summary>
    IReadOnlyReactiveCollection<IUpgradeableItem> UnlockedLanes { get; }

    /// <exception cref="KeyNotFoundException">The water station has no item of that type.</exception>
    IReadOnlyList<IUpgradeableItem> GetUpgradeableItemsByType(WaterStationItemType itemType);
}

/// <summary>The water station's tower: it produces and stores water and shares it among the lanes drawing.</summary>
public interface IWaterTowerModel
{
    IReactiveProperty<double> WaterStorage { get; }

    IReadOnlyReactiveProperty<double> WaterCapacity { get; }

    void RequestWater(IWaterTowerFillable fillable);

    void CancelWater(IWaterTowerFillable fillable);
}

/// <summary>Something that draws water from the tower each frame.</summary>
public interface IWaterTowerFillable
{
    /// <summary>Takes at most <paramref name="maxShareOfWater"/> and returns what it took.</summary>
    double OnFillWater(double maxShareOfWater, float deltaTime);
}

/// <summary>Whether the tower is bought.</summary>
public interface IWaterTowerUnlockModel
{
    IReadOnlyReactiveProperty<bool> IsUnlocked { get; }
}

/// <summary>One refill lane: it fills one truck's tank at a time.</summary>
public interface IWaterRefillStationInteractionModel
{
    IReadOnlyReactiveProperty<bool> IsRefilling { get; }

    IReadOnlyReactiveProperty<float> RefillProgress { get; }

    IObservable<Unit> OnRefillComplete { get; }

    void StartRefill();

    /// <summary>Ends a refill before the tank is full, for a truck that gives up its trip; nothing while idle.</summary>
    void CancelRefill();
}

/// <summary>The refill lanes by the id of their refill-station item.</summary>
public interface IWaterRefillStationInteractionModelPool
{
    /// <exception cref="ArgumentException">The item has a lane already.</exception>
    IWaterRefillStationInteractionModel Create(int itemId, int index, ILevelModel levelModel);

    /// <exception cref="KeyNotFoundException">The item has no lane.</exception>
    IWaterRefillStationInteractionModel GetByItemId(int itemId);

    /// <summary>The item's lane as soon as it exists.</summary>
    IPromise<IWaterRefillStationInteractionModel> GetByItemIdWhenAvailable(int itemId);
}

/// <summary>One city's stored water.</summary>
public interface IWaterStationPersistence
{
    IReactiveProperty<double> WaterStorage { get; }
}

/// <summary>The stored water of every city that has a water station.</summary>
public interface IWaterStationPoolPersistence
{
    bool TryGetWaterStationsByCityId(CityId cityId, out IWaterStationPersistence persistence);

    /// <summary>The city's record, made empty on the first visit.</summary>
    IWaterStationPersistence GetOrCreateWaterStationPersistence(CityId cityId);
}

/// <summary>The drive from a city's stations to its water station.</summary>
public interface IWaterStationCityConfig
{
    float DurationToWaterStationInSeconds { get; }
}

/// <summary>Where code outside the water station finds it; empty for the whole level in a city without one.</summary>
public interface IWaterStationFeatureProvider
{
    IReadOnlyReactiveProperty<IOptional<IWaterStationModel>> WaterStationModel { get; }

    IReadOnlyReactiveProperty<IOptional<Views.IWaterStationView>> WaterStationView { get; }

    IReadOnlyReactiveProperty<IOptional<IWaterStationCityConfig>> WaterStationCityConfig { get; }
}

/// <summary>How the water station makes itself known.</summary>
public interface IWaterStationFeatureModifier
{
    void SetWaterStationModel(IOptional<IWaterStationModel> model);

    void SetWaterStationView(IOptional<Views.IWaterStationView> view);

    void SetWaterStationCityConfig(IOptional<IWaterStationCityConfig> config);
}

/// <summary>One lane's gate: shown once its refill station is bought, open while the filled truck at its head leaves.</summary>
public interface IWaterStationLaneGateModel
{
    IReadOnlyReactiveProperty<bool> IsVisible { get; }

    IReadOnlyReactiveProperty<bool> IsGateOpen { get; }

    IReadOnlyReactiveProperty<bool> IsLaneFree { get; }

    int RefillStationItemId { get; }

    /// <summary>From 1: the gate's lane among the lanes in creation order.</summary>
    int LaneNumber { get; }
}

/// <summary>Makes the gate of a lane.</summary>
public sealed partial class WaterStationLaneGateModel
{
    /// <summary>Makes the gate of the lane with that number, over its refill-station item.</summary>
    public interface IFactory
    {
        IWaterStationLaneGateModel Create(int laneNumber, IUpgradeableItem refillStationItem);
    }
}
