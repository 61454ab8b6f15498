/*
 * Does all its wiring in the constructor and keeps no fields, so the subscriptions handed to the
 * disposer are what keep the icon current. A click only writes the item's id to the panel model;
 * the selected look comes back through the same model's stream, so the icon does not mark itself.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation.Panels.Upgrade;

/// <summary>Binds one icon of the items row: its picture, its level badge, its look, and a click that selects it.</summary>
public sealed class SelectableItemIconController
{
    public SelectableItemIconController(
        SelectableItemIconView view, IUpgradeableItem item, IAreaInfoPanelModel panel, IAreaInfoPanelConfig config,
        ILocalizationService localization, IDisposer disposer)
    {
        view.Sprite = config.GetItemSettings(item.AreaId.AreaType, item.ItemType).FirstOrDefault()?.IconSprite ?? Art.Icons.IconName.Info;
        var level = item.LevelModel;
        var upgrade = item.UpgradeModel;
        level.Level.CombineLatest(upgrade.CanUpgrade, level.IsMaxLevel, (l, c, m) => (l, c, m)).WithLanguage(localization)
            .Subscribe(e => view.SetLevelText(e.l, e.c, e.m)).AddTo(disposer);
        // An empty selection or another item's id both give false, and DistinctUntilChanged stops
        // moves between other items from repainting this icon.
        var selected = panel.SelectedItemId.Select(id => id.Matches(x => x == item.ItemId)).DistinctUntilChanged();
        level.Level.CombineLatest(upgrade.CanUpgrade, selected, upgrade.AllUnlockRequirementsReached, (l, c, s, u) => (l, c, s, u))
            .Subscribe(e => view.SetState(e.l, e.c, e.s, e.u, item.IsPremium)).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => panel.SelectedItemId.Value = Optional.Of(item.ItemId)).AddTo(disposer);
    }
}
