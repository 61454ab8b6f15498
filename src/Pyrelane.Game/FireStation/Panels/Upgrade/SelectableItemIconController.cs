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
            .Subscribe(e => SetLevelText(view, e.l, e.c, e.m, config)).AddTo(disposer);
        var selected = panel.SelectedItemId.Select(id => id.Matches(x => x == item.ItemId)).DistinctUntilChanged();
        level.Level.CombineLatest(upgrade.CanUpgrade, selected, upgrade.AllUnlockRequirementsReached, (l, c, s, u) => (l, c, s, u))
            .Subscribe(e => SetState(view, e.l, e.c, e.s, e.u, item.IsPremium)).AddTo(disposer);
        view.Button.OnButtonClicked.Subscribe(_ => panel.SelectedItemId.Value = Optional.Of(item.ItemId)).AddTo(disposer);
    }

    /// <summary>The badge shows from level 1: "max" at the top, else the level, with the arrow when an upgrade is affordable.</summary>
    public static void SetLevelText(SelectableItemIconView view, int level, bool canUpgrade, bool isMaxLevel, IAreaInfoPanelConfig config)
    {
        var text = isMaxLevel ? config.Translate("AreaPanel.MaxLevel") : ParamLocalization.LevelX(level);
        view.SetLevelText(canUpgrade ? PanelText.LevelUpArrow + text : text, level > 0, canUpgrade ? Art.Palette.UiColor.Green : Art.Palette.UiColor.DarkBlue);
    }

    public static void SetState(SelectableItemIconView view, int level, bool canUpgrade, bool selected, bool isUnlockable, bool isPremium)
    {
        var bought = level >= 1;
        var tint = isPremium ? Art.Palette.UiColor.Golden
            : selected ? Art.Palette.UiColor.DarkBlue
            : !bought ? Art.Palette.UiColor.InactiveBlue
            : Art.Palette.UiColor.White;
        view.SetState(!bought && isUnlockable, !bought && !isUnlockable, selected, tint,
            canUpgrade ? Art.Palette.UiColor.Green : selected ? Art.Palette.UiColor.InactiveBlue : null);
    }
}
