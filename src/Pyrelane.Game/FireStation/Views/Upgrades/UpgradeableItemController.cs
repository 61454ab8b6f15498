using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.Presentation.Effects;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>
/// Binds one item to its view: shown once bought, its placeholder while the room is big enough but the item is not
/// bought, the look of its level, a glow while the player has it selected for upgrading, and a puff of smoke over the
/// new look each time it is bought or upgraded.
/// </summary>
public sealed class UpgradeableItemController
{
    private UpgradeableItemController(
        IUpgradeableItem item, UpgradeableItemView view, VisualProgressionController.Factory progression,
        SelectedBlinkingEffectController.Factory blinking, IReadOnlyList<ISmokeEffects> smoke, IDisposer disposer)
    {
        var level = item.LevelModel;
        var upgrade = item.UpgradeModel;
        upgrade.AllUnlockRequirementsReached.CombineLatest(level.Unlocked, (reached, unlocked) => reached && unlocked)
            .Subscribe(shown => view.Visible = shown).AddTo(disposer);
        upgrade.AreaLevelRequirementReached.CombineLatest(level.Unlocked, (reached, unlocked) => reached && !unlocked)
            .Subscribe(view.SetPlaceholderVisible).AddTo(disposer);

        var config = new VisualProgressionItemConfig(view.Layout.LevelTemplates, view.Layout.HasSmoke);
        progression.Create(view, level.Unlocked, level.Level, !view.HasLevel0Placeholder, config, disposer);
        // Subscribed after the progression, so the new level's look is already in place when the smoke covers it.
        if (config.HasUpgradeAnimation && smoke.Count > 0)
            level.Level.Skip(1).Subscribe(_ => view.VisualProgressionView.Value.IfPresent(copy => smoke[0].Play(copy.Center, copy.Size)))
                .AddTo(disposer);

        var copyLifecycle = CustomLifecycle.Create(disposer);
        view.VisualProgressionView.Subscribe(copy =>
        {
            copyLifecycle.Reset();
            copy.IfPresent(current => blinking.Create(current, item.IsUpgradeSelected, copyLifecycle));
        }).AddTo(disposer);
    }

    /// <summary>Binds the items of a station's scene.</summary>
    public sealed class Factory(
        VisualProgressionController.Factory progression, SelectedBlinkingEffectController.Factory blinking,
        IEnumerable<ISmokeEffects> smoke, IMVPLogger logger)
    {
        private readonly IReadOnlyList<ISmokeEffects> _smoke = [.. smoke];

        /// <summary>Binds <paramref name="item"/> to its view in <paramref name="station"/>; an item the scene lacks is logged and left unbound.</summary>
        public void Create(IUpgradeableItem item, FireStationView station, IDisposer disposer)
        {
            if (station.GetItemView(item.AreaId.AreaType, item.ItemId) is not { } view)
            {
                logger.Error($"Couldn't find view for item id[{item.ItemId}] on Area[{item.AreaId}]");
                return;
            }

            Create(item, view, disposer);
        }

        /// <summary>Binds <paramref name="item"/> to a view found elsewhere than in a station's rooms, such as the water station's.</summary>
        public void Create(IUpgradeableItem item, UpgradeableItemView view, IDisposer disposer) =>
            _ = new UpgradeableItemController(item, view, progression, blinking, _smoke, disposer);
    }
}
