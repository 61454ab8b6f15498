using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.WaterStation.Towers;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// Shows the tower's store on its gauge once the tower is bought: the amount in the language's digits and the water's
/// height by the share of the capacity, the gauge standing over the tower's model as its level changes.
/// </summary>
public sealed class WaterStationFillProgressController
{
    public WaterStationFillProgressController(
        IWaterStationModel model, IWaterTowerModel tower, IWaterStationView view, ILocalizationService localization, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(tower);
        ArgumentNullException.ThrowIfNull(view);
        var gauge = view.FillProgressView;
        var towerItem = model.GetUpgradeableItemsByType(WaterStationItemType.WaterTower)[0];
        towerItem.LevelModel.Unlocked.Subscribe(unlocked => gauge.IsVisible = unlocked).AddTo(disposer);
        view.PlatformView.GetItemView(towerItem.ItemId)?.VisualProgressionView
            .Subscribe(copy => copy.IfPresent(current => gauge.AlignTo(current.Center))).AddTo(disposer);
        tower.WaterStorage.CombineLatest(tower.WaterCapacity, static (storage, capacity) => (storage, capacity))
            .Subscribe(water =>
            {
                gauge.FillAmount = water.storage.ToString("N0", localization.CurrentCulture);
                gauge.FillHeight = Height(gauge, water.storage, water.capacity);
            }).AddTo(disposer);
    }

    /// <summary>A capacity below 1 counts as 1, and more water than fits shows a full tube.</summary>
    public static float Height(WaterStationFillProgressView gauge, double storage, double capacity)
    {
        ArgumentNullException.ThrowIfNull(gauge);
        var share = Math.Clamp((float)(storage / Math.Max(capacity, 1)), 0, 1);
        return gauge.MinWaterHeight + ((gauge.MaxWaterHeight - gauge.MinWaterHeight) * share);
    }
}
