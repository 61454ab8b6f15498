using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>
/// Points at the area panel's upgrade button for the selected item and completes the first time the item's level
/// rises. An item the station lacks is logged and the step waits.
/// </summary>
public sealed class UpgradeItemTutorialStep(
    IDisposer disposer, AreaId areaId, int itemId, IFireStationModels stations, ITutorialAnchors anchors, ITutorialArrowModel arrow,
    IMVPLogger logger) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var item = stations.GetFireStation(areaId.FireStationId).UpgradeableItemPool.GetUpgradeableItems(areaId.AreaType)
            .FirstOrDefault(i => i.ItemId == itemId);
        if (item is null)
        {
            logger.Critical("Couldn't find item with id {0} on area {1}", itemId, areaId.AreaType);
            return;
        }

        anchors.Find(AreaPanelAnchors.UpgradeItem).Subscribe(button =>
        {
            if (button is null)
                arrow.HideArrows();
            else
                arrow.ShowAtUserInterface(button, ArrowSize.Small);
        }).AddTo(Disposer);
        var level = item.LevelModel.Level.Value;
        item.LevelModel.Level.Subscribe(now =>
        {
            if (now <= level)
            {
                level = now;
                return;
            }

            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, int, UpgradeItemTutorialStep>(scope);
}
