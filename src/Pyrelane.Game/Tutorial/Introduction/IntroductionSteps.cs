using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The introduction's first step: it lets the lesson run at once.</summary>
public sealed class StartIntroductionTutorialStep(IDisposer disposer) : AbstractStartTutorialModeStep(disposer)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, StartIntroductionTutorialStep>(scope);
}

/// <summary>The introduction's last step: it marks the lesson completed.</summary>
public sealed class FinishIntroductionTutorialStep(IDisposer disposer, ITutorialPoolPersistence tutorials, IMVPLogger logger)
    : AbstractEndTutorialModeStep(disposer, tutorials[TutorialType.IntroductionTutorial], logger)
{
    public sealed class Factory(IScope scope) : Factory<IDisposer, FinishIntroductionTutorialStep>(scope);
}

/// <summary>Places the blocking arrow on a registered anchor for as long as it is offered, hiding it while it is not.</summary>
internal static class AnchorArrow
{
    public static void Follow(
        ITutorialAnchors anchors, string name, ArrowSize size, ITutorialArrowModel arrow, IDisposer disposer, Action<IButton>? pressed = null)
    {
        // A press is heard for the whole step: a close button's own press takes its anchor away before it reaches us.
        var heard = new HashSet<IButton>();
        anchors.Find(name).Subscribe(anchor =>
        {
            if (anchor is null)
            {
                arrow.HideArrows();
                return;
            }

            arrow.ShowAtUserInterface(anchor, size);
            if (pressed is not null && anchor.DescendantsAndSelf().OfType<IButton>().FirstOrDefault() is { } button && heard.Add(button))
                button.OnButtonClicked.Subscribe(_ => pressed(button)).AddTo(disposer);
        }).AddTo(disposer);
    }
}

/// <summary>Hands the camera a figure to follow once the figure is in the scene; a member just hired walks in a little later.</summary>
internal static class CameraFollow
{
    public static void WhenShown(
        IGameCameraController camera, IDispatcher dispatcher, IDisposer disposer, Func<SceneObject?> find, Action? following = null)
    {
        if (find() is { } now)
        {
            camera.SetTargetToFollow(now);
            following?.Invoke();
            return;
        }

        var waiting = CustomLifecycle.Create(disposer);
        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            if (find() is not { } found)
                return;
            camera.SetTargetToFollow(found);
            waiting.Reset();
            following?.Invoke();
        }).AddTo(waiting);
    }

    public static SceneObject? Figure(IEmergencyStaffViewPool figures, IEmergencyStaffModel member)
    {
        try
        {
            return figures.GetActorView(IncidentType.Fire, member).Owner;
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}

/// <summary>Points at the area panel's close button and completes when it is pressed.</summary>
public sealed class CloseAreaInfoPanelTutorialStep(IDisposer disposer, ITutorialAnchors anchors, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start() => AnchorArrow.Follow(anchors, AreaPanelAnchors.Close, ArrowSize.Small, arrow, Disposer, _ =>
    {
        arrow.HideArrows();
        Complete();
    });

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseAreaInfoPanelTutorialStep>(scope);
}

/// <summary>
/// Points at the statistics panel's close button, its graphics held back for the first two seconds while the panel
/// settles; a press completes the step at any time.
/// </summary>
public sealed class CloseStatisticsPanelTutorialStep(
    IDisposer disposer, StatisticsPanelView panel, ITutorialArrowModel arrow, FrameDriver frames) : TutorialStepBase(disposer)
{
    public const double DisplayTutorialArrowDelaySeconds = 2.0;

    public override void Start()
    {
        arrow.ShowAtUserInterface(panel.TutorialAnchorCloseButton, ArrowSize.Small);
        arrow.ShowAnimation.Value = false;
        frames.UnscaledScheduler.Schedule(TimeSpan.FromSeconds(DisplayTutorialArrowDelaySeconds), () => arrow.ShowAnimation.Value = true)
            .AddTo(Disposer);
        // Whatever ends the step, the next arrow shows its graphics.
        Disposer.OnDisposal(() => arrow.ShowAnimation.Value = true);
        if (panel.TutorialAnchorCloseButton is IButton close)
        {
            close.OnButtonClicked.Take(1).Subscribe(_ =>
            {
                arrow.HideArrows();
                arrow.ShowAnimation.Value = true;
                Complete();
            }).AddTo(Disposer);
        }
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, CloseStatisticsPanelTutorialStep>(scope);
}

/// <summary>Points at the hire button of the open area panel and completes when the area has more staff, however hired.</summary>
public sealed class HireStaffTutorialStep(
    IDisposer disposer, int fireStationId, AreaType areaType, IFireStationModels stations, ITutorialAnchors anchors,
    ITutorialArrowModel arrow) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var hired = stations.GetFireStation(fireStationId).StaffHiringModelPool.GetModel(areaType).HiredAmount;
        var before = hired.Value;
        hired.Subscribe(now =>
        {
            if (now <= before)
            {
                before = now;
                return;
            }

            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        AnchorArrow.Follow(anchors, AreaPanelAnchors.Hire, ArrowSize.Small, arrow, Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, AreaType, HireStaffTutorialStep>(scope);
}

/// <summary>
/// Lifts a HUD feature over the lesson's cover, so the player sees it while the chief speaks of it: the statistics
/// bubble, its button off, or the task area. Other features are left as they are.
/// </summary>
public sealed class HighlightFeatureStep(
    IDisposer disposer, FeatureId featureId, StatisticsBubbleView statistics, IEnumerable<ITaskHudDisplayView> tasks)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        switch (featureId)
        {
            case FeatureId.Statistics:
                statistics.SortingLayerId = UiLayer.AboveTutorial;
                statistics.EnableReactiveButton(false);
                break;
            case FeatureId.TaskSystem:
                foreach (var task in tasks)
                    task.SortingLayerId = UiLayer.AboveTutorial;
                break;
        }

        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, HighlightFeatureStep>(scope);
}

/// <summary>Puts a feature lifted by <see cref="HighlightFeatureStep"/> back in its place.</summary>
public sealed class ResetSortingLayerIdStep(
    IDisposer disposer, FeatureId featureId, StatisticsBubbleView statistics, IEnumerable<ITaskHudDisplayView> tasks)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        switch (featureId)
        {
            case FeatureId.Statistics:
                statistics.ResetSortingLayerId();
                statistics.EnableReactiveButton(true);
                break;
            case FeatureId.TaskSystem:
                foreach (var task in tasks)
                    task.ResetSortingLayerId();
                break;
        }

        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, ResetSortingLayerIdStep>(scope);
}

/// <summary>Shows a feature the introduction held back; the saved switch keeps it shown from now on.</summary>
public sealed class UnblockFeatureStep(IDisposer disposer, FeatureId featureId, IFeatureBlockerCollectionModel blockers)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        blockers[featureId].Unblock();
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, FeatureId, UnblockFeatureStep>(scope);
}

/// <summary>
/// Dims the screen behind the statistics bubble and points at it; the bubble stands just under the lesson's cover,
/// so the arrow's hole lets the press through. Completes when it is pressed.
/// </summary>
public sealed class SelectStatisticsBubbleTutorialStep(
    IDisposer disposer, HudView hud, StatisticsBubbleView bubble, ITutorialAnchors anchors, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        hud.ShowTutorialBackgroundOverlay = true;
        var layer = bubble.SortingLayerId;
        bubble.SortingLayerId = UiLayer.BelowTutorial;
        var restored = false;

        void Restore()
        {
            if (restored)
                return;
            restored = true;
            hud.ShowTutorialBackgroundOverlay = false;
            bubble.SortingLayerId = layer;
        }

        Disposer.OnDisposal(Restore);
        AnchorArrow.Follow(anchors, StatisticsBubbleController.TutorialAnchorName, ArrowSize.Medium, arrow, Disposer, _ =>
        {
            Restore();
            arrow.HideArrows();
            Complete();
        });
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectStatisticsBubbleTutorialStep>(scope);
}

/// <summary>The camera follows the station's first firefighter.</summary>
public sealed class StartFollowingFirefighterTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IEmergencyStaffViewPool figures, IGameCameraController camera,
    IDispatcher dispatcher) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        // A member hired a moment ago may not have walked in yet: the step completes once the camera has someone to follow.
        if (stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).FirstOrDefault() is { } first)
            CameraFollow.WhenShown(camera, dispatcher, Disposer, () => CameraFollow.Figure(figures, first), Complete);
        else
            Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFollowingFirefighterTutorialStep>(scope);
}

/// <summary>The camera follows the station's first fire truck.</summary>
public sealed class StartFollowingFiretruckTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IEmergencyVehicleViewPool vehicles, IGameCameraController camera)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        if (stations.GetFireStation(fireStationId).EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire).FirstOrDefault() is { } truck)
            camera.SetTargetToFollow(vehicles.GetView(truck).Transform);
        Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, StartFollowingFiretruckTutorialStep>(scope);
}

/// <summary>
/// Follows the first firefighter until every firefighter of the station has arrived somewhere at least once and one
/// of them then heads for the room of the given line; the camera is let go when it completes.
/// </summary>
public sealed class FollowFirefighterToQueueTutorialStep(
    IDisposer disposer, int fireStationId, FireStationQueueIdentifier queue, IFireStationModels stations,
    IEmergencyStaffViewPool figures, IGameCameraController camera, IDispatcher dispatcher) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var staff = stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).ToList();
        if (staff.FirstOrDefault() is { } first)
            CameraFollow.WhenShown(camera, dispatcher, Disposer, () => CameraFollow.Figure(figures, first));
        var area = queue.ToAreaType();
        var arrived = new HashSet<IEmergencyStaffModel>();
        foreach (var member in staff)
        {
            member.OnDestinationReached.Subscribe(_ =>
            {
                arrived.Add(member);
                if (arrived.Count == staff.Count && staff.Any(m => m.CurrentIntention.Value == area))
                {
                    camera.ReleaseTarget();
                    Complete();
                }
            }).AddTo(Disposer);
        }
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, FireStationQueueIdentifier, FollowFirefighterToQueueTutorialStep>(scope);
}

/// <summary>Completes once as many of the station's firefighters wear their gear as one truck carries.</summary>
public sealed class WaitForEquippedCrewTutorialStep(
    IDisposer disposer, int fireStationId, IFireStationModels stations, IIncidentsConfig config) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var staff = stations.GetFireStation(fireStationId).EmergencyStaffModelPool.GetStaff(IncidentType.Fire).ToList();
        var crew = config.GetStaffPerVehicle(IncidentType.Fire);
        if (staff.Count == 0)
            return;
        staff.Select(m => m.IsEquipped).CombineLatest().Subscribe(equipped =>
        {
            if (equipped.Count(e => e) >= crew)
                Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForEquippedCrewTutorialStep>(scope);
}

/// <summary>Completes once any fire call of the station, now or later, is in the given state.</summary>
public sealed class WaitForIncidentOnStateTutorialStep(
    IDisposer disposer, int fireStationId, IncidentStateType state, IFireStationModels stations) : TutorialStepBase(disposer)
{
    public override void Start()
    {
        var incidents = stations.GetFireStation(fireStationId).IncidentModelPool;
        incidents.ObserveAnyIncidentStateChange().Subscribe(_ =>
        {
            if (incidents.GetIncidents(IncidentType.Fire).Any(i => i.State.Value == state))
                Complete();
        }).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, IncidentStateType, WaitForIncidentOnStateTutorialStep>(scope);
}

/// <summary>Completes when one of the station's fire calls open at the start is paid.</summary>
public sealed class WaitForIncidentResolutionTutorialStep(IDisposer disposer, int fireStationId, IFireStationModels stations)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        foreach (var incident in stations.GetFireStation(fireStationId).IncidentModelPool.GetIncidents(IncidentType.Fire).ToList())
            incident.OnCompleted.Subscribe(_ => Complete()).AddTo(Disposer);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, int, WaitForIncidentResolutionTutorialStep>(scope);
}
