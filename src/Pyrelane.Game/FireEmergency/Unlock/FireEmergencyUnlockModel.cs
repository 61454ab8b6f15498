using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.FireEmergency.Unlock;

/// <summary>Whether the fire emergency is open, and how far the first city's upgrades have come towards it.</summary>
public interface IFireEmergencyUnlockModel
{
    IReadOnlyReactiveProperty<bool> Unlocked { get; }

    /// <summary>Item upgrades in the first city's garages, and the number required.</summary>
    IReadOnlyReactiveProperty<(int Current, int Required)> GarageUpgrades { get; }

    /// <summary>Item upgrades over all of the first city, and the number required.</summary>
    IReadOnlyReactiveProperty<(int Current, int Required)> TotalUpgrades { get; }
}

/// <summary>Opens the feature once the first city has enough upgrades overall and in its garages, whichever city is loaded.</summary>
public sealed class FireEmergencyUnlockModel : IFireEmergencyUnlockModel
{
    public FireEmergencyUnlockModel(IAreaUpgradesCountModel upgrades, ITutorialUnlockConfig config, IDisposer disposer)
    {
        var required = config.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.FireEmergencyTutorial);
        TotalUpgrades = upgrades.GetTotalItemUpgrades(CityId.IdleCity)
            .Select(total => (total, required.TotalUpgradesCount))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        GarageUpgrades = upgrades.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage)
            .Select(garage => (garage, required.GarageUpgradesCount))
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        Unlocked = TotalUpgrades.CombineLatest(GarageUpgrades, static (total, garage) =>
                total.Current >= total.Required && garage.Current >= garage.Required)
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> Unlocked { get; }

    public IReadOnlyReactiveProperty<(int Current, int Required)> GarageUpgrades { get; }

    public IReadOnlyReactiveProperty<(int Current, int Required)> TotalUpgrades { get; }
}
