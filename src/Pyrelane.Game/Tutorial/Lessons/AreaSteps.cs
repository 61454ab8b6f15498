using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons;

/// <summary>Where a room stands in the city: a station's room, or the water station's platform.</summary>
public sealed class LessonAreaPositions(IFireStationViewPool stations, IWaterStationFeatureProvider water)
{
    /// <summary>The room's centre, or null when the level shows no such room.</summary>
    public Vector3? Of(AreaId areaId)
    {
        if (areaId.AreaType == AreaType.WaterStationPlatform)
            return water.WaterStationView.Value.FirstOrDefault() is { } view ? view.PlatformView.Center : null;
        return stations.FireStationViews.FirstOrDefault(s => s.FireStationId == areaId.FireStationId)?.Areas
            .FirstOrDefault(a => a.AreaType == areaId.AreaType)?.Center;
    }
}

/// <summary>Points the blocking lessons' arrow at a room in the city and completes when its area panel opens.</summary>
public sealed class SelectAreaTutorialStep(
    IDisposer disposer, AreaId areaId, IAreaInfoPanelModel panel, LessonAreaPositions positions, ITutorialArrowModel arrow,
    IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        panel.OnOpenPanel.Where(id => id == areaId).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        if (positions.Of(areaId) is { } position)
            arrow.ShowAt(position, ArrowSpace.World, ArrowSize.Large);
        else
            logger.Error("Can't find the room {0} to point at", areaId);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, SelectAreaTutorialStep>(scope);
}

/// <summary>
/// Selects an item of the open area panel, or points at its icon until the player selects it. The panel must be open
/// for the step's area and show the item; otherwise the step logs why and waits for ever.
/// </summary>
public sealed class SelectItemTutorialStep(
    IDisposer disposer, AreaId areaId, int itemId, bool selectAutomatically, IAreaInfoPanelModel panel, ITutorialAnchors anchors,
    ITutorialArrowModel arrow, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (panel.AreaId != areaId)
        {
            logger.Error("AreaInfoPanel.AreaId should be {0} but was {1}", areaId, panel.AreaId);
            return;
        }

        Element? icon = null;
        anchors.Find(AreaPanelAnchors.Item(itemId)).Take(1).Subscribe(found => icon = found).AddTo(Disposer);
        if (icon is null)
        {
            logger.Critical("Can't get selectable item for ID {0}", itemId);
            return;
        }

        if (selectAutomatically)
        {
            panel.SelectedItemId.Value = Optional.Of(itemId);
            Complete();
            return;
        }

        arrow.ShowAtUserInterface(icon, ArrowSize.Small);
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

/// <summary>
/// Points at the area panel's upgrade button for the selected item and completes the first time the item's level
/// rises; a drop in level does not count. Nothing is given: the player pays for it.
/// </summary>
public sealed class UpgradeItemTutorialStep(
    IDisposer disposer, AreaId areaId, int itemId, IFireStationModels stations, ITutorialAnchors anchors, ITutorialArrowModel arrow,
    IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var item = stations.FireStations.FirstOrDefault(s => s.FireStationId == areaId.FireStationId)?.UpgradeableItemPool
            .GetUpgradeableItems(areaId.AreaType).FirstOrDefault(i => i.ItemId == itemId);
        if (item is null)
        {
            logger.Critical("Couldn't find item with id {0} on area {1}", itemId, areaId.AreaType);
            return;
        }

        anchors.Find(AreaPanelAnchors.UpgradeItem).Subscribe(anchor =>
        {
            if (anchor is null)
                arrow.HideArrows();
            else
                arrow.ShowAtUserInterface(anchor, ArrowSize.Small);
        }).AddTo(Disposer);
        var previous = item.LevelModel.Level.Value;
        item.LevelModel.Level.Where(level =>
        {
            var rose = level > previous;
            previous = level;
            return rose;
        }).Take(1).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, int, UpgradeItemTutorialStep>(scope);
}
