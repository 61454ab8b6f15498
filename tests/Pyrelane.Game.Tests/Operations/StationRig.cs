/*
 * Builds a small playable station in memory: an engine loop on a manual clock, a walkable surface,
 * a kitchen queue and one table, wired through a dependency scope. The rig is bound into that
 * scope as the source of queue pools and queue views, so its constructor fills its own state in a
 * fixed order around the scope's creation. Spawn then puts a member on the surface and starts a
 * behaviour tree for it. The tree's nodes change the member through its state modifier methods,
 * the member passes destinations to its agent, and the agent's events come back as the member's
 * observables. Time moves when a test calls RunUntil or Frames.
 */
using System.Drawing;
using System.Numerics;
using System.Reactive;
using System.Reactive.Concurrency;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Queues;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Tests.Operations;

/// <summary>
/// One station's kitchen on a real walkable grid: a line of places 0.6 apart running from the front at (6, 0, 2)
/// back along +z, a point behind it, and one table, all served by the level scope's own bindings. Members walk with
/// the engine's agents on frames of 1/30 s.
/// </summary>
public sealed class StationRig : IDisposable, IQueueModelPoolProvider, IStationQueueViews
{
    public const int StationId = 1;
    public static readonly Vector3 PostQueueTarget = new(7, 0, 1.5f);
    public static readonly Vector3 TablePosition = new(8, 0, 1);
    private readonly Scope _scope;
    private readonly Dictionary<FireStationQueueIdentifier, ICharacterQueueView> _views = [];
    /// <summary>
    /// Nullable because the rig is bound as the pool provider before this pool can be created;
    /// until the constructor's last statement sets it, GetQueueModelPool throws.
    /// </summary>
    private readonly QueueModelPool? _queues;

    /// <summary>
    /// Moving the front moves the line alone: the table and the post-queue target keep their fixed
    /// positions. Null gives the default front at (6, 0, 2).
    /// </summary>
    public StationRig(Vector3? frontOfLine = null)
    {
        Loop = new EngineLoop(new FrameDriver(new ManualClock(), Logger), Logger);
        Loop.Scenes.Register(5, "Level", _ => { });
        Loop.Scenes.Load(5);
        // The main floor, and an island nobody can walk to.
        Surface = NavSurface.FromRectangles(
            [new RectangleF(0, 0, 12, 8), new RectangleF(14, 0, 2, 2)], [], 0.2f);
        var front = frontOfLine ?? new Vector3(6, 0, 2);
        var line = Loop.Tree.CreateObject("Kitchen line");
        // The two corners are 4 units apart along z, which leaves room for six whole intervals of
        // 0.6 (3.6 units) behind the front.
        View = line.AddComponent(new CharacterQueueView
        {
            PathCorners = [Corner(front), Corner(front + new Vector3(0, 0, 4))],
            IntervalDistanceBetweenQueueSlots = 0.6f,
            PostQueueTargetObject = Corner(PostQueueTarget),
        });
        // Filled before the scope is built, since the rig is bound there as IStationQueueViews and
        // hands out this same dictionary.
        _views[FireStationQueueIdentifier.Kitchen] = View;

        _scope = Scope.CreateRoot("level", b =>
        {
            // The dispatcher, frame loop, frame time, clock and scheduler come from the one
            // driver, so services resolved from this scope share the time that Loop.Frame
            // advances.
            var dispatcher = new EngineDispatcher(Loop.Driver);
            b.BindInstance<IMVPLogger>(Logger);
            b.BindInstance<IDispatcher>(dispatcher);
            b.BindInstance<IFrameLoop>(Loop.Driver);
            b.BindInstance<IFrameTime>(Loop.Driver);
            b.BindInstance<IWallClock>(Loop.Driver.Clock);
            b.BindInstance<IScheduler>(Loop.Driver.Scheduler);
            b.BindDisposers(DisposerType.Level);
            b.Install(new CountdownTimerInstaller());
            b.Install(new BehaviourTreeInstaller());
            b.Install(new QueueInstaller());
            b.Install(new ActorBehaviourInstaller());
            b.BindInstance<IQueueModelPoolProvider>(this);
            b.BindInstance<IStationQueueViews>(this);
        });
        // Points has to exist before the queue pool, whose factory takes it as an argument.
        Points = _scope.Resolve<InteractionPointPool.Factory>().Create(new KitchenStats());
        // The table gets the TableUnlocked property itself rather than its current value, so a
        // test can change the lock after construction.
        Table = Points.CreateInteractionPoint(AreaType.Kitchen, 40, 0, TableUnlocked);
        _queues = _scope.Resolve<QueueModelPool.Factory>().Create(Points);
    }

    public RecordingLogger Logger { get; } = new();

    public EngineLoop Loop { get; }

    public NavSurface Surface { get; }

    public CharacterQueueView View { get; }

    public InteractionPointPool Points { get; }

    public IInteractionPointModel Table { get; }

    public ReactiveProperty<bool> TableUnlocked { get; } = new(true);

    public IQueueModel Line => GetQueueModelPool(StationId).GetQueueModel(FireStationQueueIdentifier.Kitchen);

    public int FireStationId => StationId;

    public IReadOnlyDictionary<FireStationQueueIdentifier, ICharacterQueueView> QueueViews => _views;

    /// <summary>
    /// An unknown station id throws instead of returning null, and so does a request made before
    /// the constructor has finished.
    /// </summary>
    public IQueueModelPool GetQueueModelPool(int fireStationId) =>
        fireStationId == StationId && _queues is not null
            ? _queues
            : throw new KeyNotFoundException($"No station {fireStationId}");

    /// <summary>A member standing at <paramref name="start"/> whose routine queues for the table, eats and is done.</summary>
    public WalkingMember Spawn(string name, Vector3 start, IOptional<Vector3>? table = null)
    {
        // The rig keeps no reference to the member it returns, so the caller disposes it to give
        // back its place and point.
        var figure = Loop.Tree.CreateObject(name);
        var agent = figure.AddComponent(new NavAgent(Surface) { Speed = 3 });
        var wrapper = figure.AddComponent(new NavMeshAgentWrapper(agent));
        // A start the agent cannot be warped to fails the test here, instead of showing up later
        // as a walk that never arrives.
        Assert.True(agent.Warp(start));
        // The timer is created with the scope's disposer; the member uses it but does not dispose
        // it.
        var timer = _scope.Resolve<ICountdownTimerFactory>().Create(EngineTimeType.ScaledTime, _scope.Resolve<IDisposer>());
        var member = new WalkingMember(name, figure, wrapper, timer);
        // The member is passed twice, as state provider and as state modifier. ReserveTableNode
        // relies on this when it casts StateModifier back to WalkingMember.
        var actor = new StaffActor(new EmergencyStaffActorBlackboard(), member, member);
        var queue = FireStationQueueIdentifier.Kitchen;
        // The order matters: the member queues before it reserves, and ReserveTableNode stores the
        // current target ahead of the node that walks to it. Leaving out the table argument aims
        // at TablePosition, while an empty optional selects the off-surface fallback in
        // ReserveTableNode.
        var root = _scope.Resolve<IBehaviourTreeBuilderFactory>().Create()
            .Sequence()
                .Do(_scope.Resolve<EnterQueueNode.Factory>().Create(actor, queue))
                .Do(_scope.Resolve<WaitInQueueNode.Factory>().Create(actor, queue))
                .Do(new ReserveTableNode(actor, Points, table ?? Optional.Of(TablePosition)))
                .Do(_scope.Resolve<GoToPostQueueTargetNode.Factory>().Create(actor, queue))
                .Do(_scope.Resolve<GoToCurrentTargetNode.Factory>().Create(actor.AsBase(), 1f))
                .Do(_scope.Resolve<WaitInteractionNode.Factory>().Create(actor))
                .Do(_scope.Resolve<ReleaseInteractionPointNode.Factory>().Create(actor))
            .End()
            .Build();
        var model = _scope.Resolve<BehaviourTreeModel.Factory>().Create(actor.Blackboard, new BehaviourTree(root));
        member.Run(model);
        return member;
    }

    /// <summary>Runs frames of 1/30 s until <paramref name="done"/> holds; fails after a simulated minute.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        // 1800 frames at 30 per second make 60 simulated seconds.
        for (var frame = 0; frame < 1800; frame++)
        {
            // Checked ahead of each frame, so a condition that already holds returns without
            // advancing time.
            if (done())
                return;
            Loop.Frame(TimeSpan.FromSeconds(1.0 / 30));
        }

        Assert.Fail($"Not within a minute: {what}");
    }

    /// <summary>
    /// Thirty frames are one simulated second; a count of zero or less runs none.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Loop.Frame(TimeSpan.FromSeconds(1.0 / 30));
    }

    public Vector3 Place(int index) => View.GetPositionInQueue(index);

    public void Dispose() => _scope.Dispose();

    private SceneObject Corner(Vector3 position)
    {
        var corner = Loop.Tree.CreateObject("corner");
        corner.Position = position;
        return corner;
    }

    /// <summary>
    /// Fixes the kitchen duration stat at 1 and answers 0 for every other stat, so timings do not
    /// depend on game data.
    /// </summary>
    private sealed class KitchenStats : IStationStatValues
    {
        private readonly ReactiveProperty<double> _kitchen = new(1);
        private readonly ReactiveProperty<double> _other = new(0);

        public IReadOnlyReactiveProperty<double> GetCurrentValue(StatType stat) =>
            stat == StatType.KitchenDuration ? _kitchen : _other;
    }

    /// <summary>Takes the first free kitchen point and aims at the table, as the room's reservation will.</summary>
    private sealed class ReserveTableNode(StaffActor actor, IInteractionPointPool points, IOptional<Vector3> table)
        : IBehaviourTreeNode
    {
        public void Execute(Action<NodeStatus> onNodeCompleted)
        {
            var point = points.GetFirstInteractablePoint(AreaType.Kitchen);
            // With no free point the node fails without touching the member or the blackboard, and
            // the member's restart handler then takes over.
            if (!point.IsPresent)
            {
                onNodeCompleted(NodeStatus.Failure);
                return;
            }

            ((WalkingMember)actor.StateModifier).Occupy(point.ValueOr(default(IInteractionPointModel)!));
            // An empty table aims at (-50, 0, -50), outside both rectangles of the surface, which
            // lets a test provoke an unreachable target. The point is occupied and the target
            // stored before success is reported, because the callback may go straight on to the
            // next node.
            actor.Blackboard.CurrentTarget.Store(table.ValueOr(new Vector3(-50, 0, -50)));
            onNodeCompleted(NodeStatus.Success);
        }

        /// <summary>
        /// Nothing to cancel: Execute reports its result before it returns.
        /// </summary>
        public void Stop()
        {
        }
    }
}

/// <summary>
/// A staff member as far as the routine's nodes see it, driving a figure the way the staff controller will: a new
/// destination goes to the agent, arrivals and failures (not cancellations) come back as the member's events. When
/// its routine fails it gives back its place, point and walk and starts again on a later frame; disposing it gives
/// back its place and point.
/// </summary>
public sealed class WalkingMember : IEmergencyStaffActorStateProvider, IEmergencyStaffActorStateModifier, IDisposable
{
    private readonly Subject<Unit> _reached = new();
    private readonly Subject<Unit> _unreachable = new();
    private readonly NavMeshAgentWrapper _agent;
    private readonly List<IDisposable> _subscriptions = [];
    /// <summary>
    /// The last destination requested, kept so that SetDestination can recognise a repeat.
    /// </summary>
    private NavigationDestination _destination = NavigationDestination.Empty();
    private IOptional<Quaternion> _rotation = Optional.Empty<Quaternion>();
    private BehaviourTreeModel? _model;

    public WalkingMember(string name, SceneObject figure, NavMeshAgentWrapper agent, ICountdownTimer timer)
    {
        Name = name;
        Figure = figure;
        _agent = agent;
        InteractionTimer = timer;
        _subscriptions.Add(agent.OnDestinationReached.Subscribe(() =>
        {
            // The figure is turned before the arrival is announced, so observers see the final
            // rotation. The rotation stays set for later arrivals until SetDestinationRotation
            // replaces it.
            _rotation.IfPresent(rotation => Figure.Rotation = rotation);
            _reached.OnNext(Unit.Default);
        }));
        _subscriptions.Add(agent.OnDestinationError.Subscribe(error =>
        {
            // Clearing a walk on purpose must not look like an unreachable target to the nodes
            // that are listening.
            if (error.Reason != NavMeshDestinationError.DestinationCancelled)
                _unreachable.OnNext(Unit.Default);
        }));
    }

    public string Name { get; }

    public SceneObject Figure { get; }

    public Vector3 Position => Figure.Position;

    public int Failures { get; private set; }

    public int TimesSeated { get; private set; }

    public bool IsSeated { get; private set; }

    public bool IsWaitingInQueue { get; private set; }

    /// <summary>
    /// Failures never goes down, so a member that failed once and then ate on its second attempt
    /// still reports false.
    /// </summary>
    public bool IsDone => _model is { IsActive.Value: false } && Failures == 0 && !CurrentInteractionPoint.IsPresent && TimesSeated > 0;

    public IObservable<Unit> OnDestinationReached => _reached;

    public IObservable<Unit> OnDestinationUnreachable => _unreachable;

    public int FireStationId => StationRig.StationId;

    public IOptional<IInteractionPointModel> CurrentInteractionPoint { get; private set; } = Optional.Empty<IInteractionPointModel>();

    public IOptional<IQueueTicket> QueueTicket { get; private set; } = Optional.Empty<IQueueTicket>();

    public ICountdownTimerState TimerProgress => InteractionTimer;

    public ICountdownTimer InteractionTimer { get; }

    public void Run(BehaviourTreeModel model)
    {
        _model = model;
        // Subscribed before Start so that a failure during the first run is not missed.
        _subscriptions.Add(model.RestartAfterFailure(() =>
        {
            Failures++;
            GiveBack();
            // Clearing also resets the remembered destination; otherwise the next attempt's
            // request for the same spot would count as a repeat and the agent would not be sent.
            SetDestination(Optional.Empty<Vector3>(), Optional.Empty<float>());
        }));
        model.Start();
    }

    /// <summary>Cuts the routine short and starts it over on the next frame, keeping whatever it held.</summary>
    public void Restart() => _model?.Restart();

    public void SetDestination(IOptional<Vector3> destPosition, IOptional<float> maxSampleDistance)
    {
        var destination = destPosition.Match(
            point => NavigationDestination.Create(point, maxSampleDistance), NavigationDestination.Empty);
        // A repeated request leaves the agent alone, so its current walk is not started over.
        if (destination == _destination)
            return;
        // Stored before the agent is called, so a request made from within the agent's events is
        // compared with the new destination.
        _destination = destination;
        destination.Destination.Apply(
            point => _agent.SetDestination(point, destination.MaxSamplingDistance.ValueOr(1f)), _agent.ClearDestination);
    }

    public void SetDestinationRotation(IOptional<Quaternion> targetRotation) => _rotation = targetRotation;

    public void SetQueueTicket(IQueueTicket ticket) => QueueTicket = Optional.Of(ticket);

    public void SetWaitingInQueue(bool waiting) => IsWaitingInQueue = waiting;

    public void Occupy(IInteractionPointModel point)
    {
        CurrentInteractionPoint = Optional.Of(point);
        point.Occupy();
    }

    /// <summary>
    /// Does nothing when no point is held. Emptying the property after the release means that a
    /// later GiveBack cannot release the same point twice.
    /// </summary>
    public void ReleaseInteractionPoint()
    {
        CurrentInteractionPoint.IfPresent(point => point.Release());
        CurrentInteractionPoint = Optional.Empty<IInteractionPointModel>();
    }

    public void SetSeated(bool seated)
    {
        // Counts changes from standing to seated, not calls: true, true, false, true adds two.
        if (seated && !IsSeated)
            TimesSeated++;
        IsSeated = seated;
    }

    public void Dispose()
    {
        GiveBack();
        _model?.Stop();
        _model?.Dispose();
        // The subscriptions end before the agent's destination is cleared, so events from that
        // clearing no longer reach this member. The figure goes last because the agent is a
        // component on it.
        foreach (var subscription in _subscriptions)
            subscription.Dispose();
        _agent.ClearDestination();
        Figure.Destroy();
    }

    /// <summary>
    /// Shared by the failure restart and Dispose. The ticket is emptied once left, so a second call
    /// has nothing to give back.
    /// </summary>
    private void GiveBack()
    {
        QueueTicket.IfPresent(ticket => ticket.Leave());
        QueueTicket = Optional.Empty<IQueueTicket>();
        ReleaseInteractionPoint();
    }
}
