using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>
/// The look of a room by its expansion level: one template copy per level, the building site shown while an
/// expansion runs, and the room hidden until its area is unlocked.
/// </summary>
public sealed class VisualProgressionAreaController
{
    public VisualProgressionAreaController(
        AreaView view, IAreaModel area, StationViewsConfig viewsConfig, IMVPLogger logger, IDisposer disposer)
    {
        var stateLifecycle = CustomLifecycle.Create(disposer);
        // Rooms are never bought as a whole, so they have no preview: their first look stands from the start.
        var unlocked = new ReactiveProperty<bool>(true).AddTo(disposer);
        var config = new VisualProgressionItemConfig([.. view.Layout.Templates.Select(t => t.Template)]);
        var progression = new VisualProgressionController(
            view, unlocked, area.Level, applyPreviewMaterialOnFirstCopy: true, config, viewsConfig.PreviewMaterial, logger, disposer);
        void Refresh()
        {
            stateLifecycle.Reset();
            view.UpdateProgressiveReferences();
            view.UnlockStateView.IfPresent(state =>
                area.UpgradeState.Subscribe(upgrade => state.IsInConstruction = upgrade != AreaUpgradeState.NotUpgrading).AddTo(stateLifecycle));
        }

        Refresh();
        progression.OnVisuallyProgressiveViewChanged.Subscribe(_ => Refresh()).AddTo(disposer);
        area.UnlockState.Subscribe(state => view.Visible = state == AreaUnlockState.Unlocked).AddTo(disposer);
    }
}
