using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial.Arrows;

namespace Pyrelane.Game.Tutorial.Steps;

/// <summary>Where the rooms and lines of the stations stand in the city, for the camera and the arrows.</summary>
public interface IFireStationPositionProvider
{
    /// <summary>The room's focus point, on the part of it that takes a tap.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no such station or room.</exception>
    Vector3 GetAreaPosition(AreaId areaId);

    /// <summary>The front of the line.</summary>
    /// <exception cref="KeyNotFoundException">The scene has no such station or line.</exception>
    Vector3 GetQueuePosition(int fireStationId, FireStationQueueIdentifier queue);
}

/// <inheritdoc cref="IFireStationPositionProvider"/>
public sealed class FireStationPositionProvider(
    IEnumerable<FireStationView> stations, IQueueViewPool queues, IWaterStationFeatureProvider? water = null)
    : IFireStationPositionProvider
{
    public Vector3 GetAreaPosition(AreaId areaId) =>
        areaId.AreaType == AreaType.WaterStationPlatform
            ? (water?.WaterStationView.Value.FirstOrDefault() ?? throw new KeyNotFoundException("The scene has no water station"))
                .PlatformView.Center
            : (stations.FirstOrDefault(s => s.FireStationId == areaId.FireStationId)
            ?? throw new KeyNotFoundException($"The scene has no fire station {areaId.FireStationId}"))
        .GetAreaView(areaId.AreaType).Center;

    public Vector3 GetQueuePosition(int fireStationId, FireStationQueueIdentifier queue) =>
        queues.GetQueueView(fireStationId, queue).GetPositionInQueue(0);
}

/// <summary>Centres the camera on a room, zoomed in, and completes when it is there.</summary>
public sealed class FocusAreaTutorialStep(
    IDisposer disposer, AreaId areaId, IFireStationPositionProvider positions, IGameCameraController camera) : TutorialStepBase(disposer)
{
    public override void Start() => Focus(camera, positions.GetAreaPosition(areaId), Disposer, Complete);

    internal static void Focus(IGameCameraController camera, Vector3 position, IDisposer disposer, Action done)
    {
        var focus = camera.FocusOn(position, 1f, CameraZoomLevel.Focus);
        if (focus is IDisposable pending)
            pending.AddTo(disposer);
        focus.Then(done);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, FocusAreaTutorialStep>(scope);
}

/// <summary>Centres the camera on the front of one of a station's lines, and completes when it is there.</summary>
public sealed class FocusQueueTutorialStep(
    IDisposer disposer, int fireStationId, FireStationQueueIdentifier queue, IFireStationPositionProvider positions,
    IGameCameraController camera) : TutorialStepBase(disposer)
{
    public override void Start() =>
        FocusAreaTutorialStep.Focus(camera, positions.GetQueuePosition(fireStationId, queue), Disposer, Complete);

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, FireStationQueueIdentifier, FocusQueueTutorialStep>(scope);
}

/// <summary>Centres the camera on a named point of the scene; a point the scene lacks is logged and the step waits.</summary>
public sealed class FocusWaypointTutorialStep(
    IDisposer disposer, NavigationLocation location, IWaypointContainer waypoints, IGameCameraController camera, IMVPLogger logger)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var waypoint = waypoints.GetWaypoint(location);
        if (waypoint.IsNotPresent)
        {
            logger.Error("Can't find waypoint location for {0}", location);
            return;
        }

        waypoint.IfPresent(w => FocusAreaTutorialStep.Focus(camera, w.Position, Disposer, Complete));
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, NavigationLocation, FocusWaypointTutorialStep>(scope);
}

/// <summary>Points at a room in the city and completes when the player opens its panel.</summary>
public sealed class SelectAreaTutorialStep(
    IDisposer disposer, AreaId areaId, IAreaInfoPanelModel panel, IFireStationPositionProvider positions, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        panel.OnOpenPanel.Where(opened => opened == areaId).Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAt(positions.GetAreaPosition(areaId), ArrowSpace.World, ArrowSize.Large);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, AreaId, SelectAreaTutorialStep>(scope);
}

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
