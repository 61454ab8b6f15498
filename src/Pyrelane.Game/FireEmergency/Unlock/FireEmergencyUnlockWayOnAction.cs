using System.Reactive;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireEmergency.Unlock;

/// <summary>
/// Takes the player to what brings the first city's count nearer, by the ways the stations offer already: the next
/// station's build dialog, a complex's build dialog with the camera on the complex, or the upgrade tab of the cheapest item a built room can still raise for cash. Only the
/// first city's own stations can be reached this way, so elsewhere there is nowhere to take the player.
/// </summary>
public sealed class FireEmergencyUnlockWayOnAction(
    IActiveCityIdProvider activeCity, IFireStationModels stations, IUnlockableAreaPanelModel unlockPanel, IAreaInfoPanelModel areaPanel)
{
    public bool CanTake(FireEmergencyUnlockWayOn wayOn) =>
        activeCity.ActiveCityId == CityId.IdleCity && wayOn.Kind switch
        {
            FireEmergencyUnlockWayOnKind.BuildStation or FireEmergencyUnlockWayOnKind.BuildComplex =>
                stations.FireStations.Any(s => s.FireStationId == wayOn.StationId),
            FireEmergencyUnlockWayOnKind.UpgradeItems => RaisableItems().Any(),
            _ => false,
        };

    /// <summary>Opens what <paramref name="wayOn"/> names; false when it cannot be reached from here.</summary>
    public bool Take(FireEmergencyUnlockWayOn wayOn)
    {
        if (!CanTake(wayOn))
            return false;
        if (wayOn.Kind == FireEmergencyUnlockWayOnKind.BuildStation)
        {
            unlockPanel.OpenPanelForFireStation(wayOn.StationId);
            return true;
        }

        if (wayOn.Kind == FireEmergencyUnlockWayOnKind.BuildComplex)
        {
            stations.GetFireStation(wayOn.StationId).AreaComplexModelPool.GetComplex(wayOn.Complex).Focus.OnNext(Unit.Default);
            unlockPanel.OpenPanelForComplex(wayOn.StationId, wayOn.Complex);
            return true;
        }

        // The cheapest item the room is big enough for; when every one waits for its room to grow, that room's expansion.
        var items = RaisableItems().OrderBy(static i => i.UpgradeModel.Cost.Value).ToList();
        var ready = items.FirstOrDefault(static i => i.UpgradeModel.AllUnlockRequirementsReached.Value);
        if (ready is null)
        {
            areaPanel.OpenPanelForArea(items[0].AreaId, AreaInfoPanelTabType.Expand);
            return true;
        }

        areaPanel.OpenPanelForArea(ready.AreaId, AreaInfoPanelTabType.Upgrade);
        areaPanel.SelectedItemId.Value = Optional.Of(ready.ItemId);
        return true;
    }

    /// <summary>The cash items of the built rooms of the built stations that have levels left.</summary>
    private IEnumerable<IUpgradeableItem> RaisableItems() =>
        stations.FireStations
            .Where(static s => IsBuilt(s.FireStationUnlockModel.UnlockState.Value))
            .SelectMany(static s => s.UpgradeableItemPool.GetAllUpgradeableItems()
                .Where(i => IsBuilt(s.AreaModelPool.GetArea(i.AreaId.AreaType).UnlockState.Value)))
            .Where(static i => !i.IsPremium && i.UpgradeModel.PurchaseCurrency == CurrencyType.Cash && !i.LevelModel.IsMaxLevel.Value);

    private static bool IsBuilt(AreaUnlockState state) => state is AreaUnlockState.Unlocked or AreaUnlockState.UnlockFinished;
}
