using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// Has the player pick one item in the open area panel: the arrow points at its icon until it is selected. Selected
/// automatically, it completes at once without an arrow. The wrong area, or an item the panel does not show, is
/// logged and the step waits.
/// </summary>
public sealed class SelectItemTutorialStep(
    IDisposer disposer, AreaId areaId, int itemId, bool selectAutomatically, IAreaInfoPanelModel panel, ITutorialAnchors anchors,
    ITutorialArrowModel arrow, IMVPLogger logger) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (panel.AreaId != areaId)
        {
            logger.Error("AreaInfoPanel.AreaId should be {0} but was {1}", areaId, panel.AreaId);
            return;
        }

        if (selectAutomatically)
        {
            panel.SelectedItemId.Value = Optional.Of(itemId);
            Complete();
            return;
        }

        var found = false;
        anchors.Find(AreaPanelAnchors.Item(itemId)).Take(1).Subscribe(icon =>
        {
            found = icon is not null;
            if (icon is not null)
                arrow.ShowAtUserInterface(icon, ArrowSize.Small);
        }).AddTo(Disposer);
        if (!found)
        {
            logger.Critical("Can't get selectable item for ID {0}", itemId);
            return;
        }

        panel.SelectedItemId.Where(selected => selected.FirstOrDefault(0) == itemId).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope)
    {
        public SelectItemTutorialStep Create(IDisposer disposer, AreaId areaId, int itemId, bool selectAutomatically) =>
            scope.Instantiate<SelectItemTutorialStep>(disposer, areaId, itemId, selectAutomatically);
    }
}
