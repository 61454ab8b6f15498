/*
 * Checks the action nodes of the staff behaviour tree: walking to a target, waiting for a fixed or
 * stat-given time, and idling until a state is left. They share one contract, which the tests
 * press from several sides: Execute takes a callback, reports an outcome once per run, and after
 * Stop that run reports nothing more. The walking tests use a hand-settled figure and a blackboard
 * that supplies the target, while the waiting and idling tests step simulated time. Some tests
 * also measure allocated bytes, since nodes are run again and again; these need a warm-up run
 * before the measurement.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.ActorBehaviour;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Places;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Properties;
using Pyrelane.Game.Operations.ActorBehaviour.Nodes.Waits;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Operations.BehaviourTree.TreeNodes;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Operations;

public sealed class ActionNodeTests
{
    private readonly Walker _walker = new();
    private readonly EmergencyStaffActorBlackboard _blackboard = new();

    [Fact]
    public void A_walk_that_fails_inside_the_destination_call_is_heard_and_reported_once()
    {
        // The figure now signals failure from inside SetDestination, before Execute has returned.
        // A node that subscribed only after setting the destination would miss it and never
        // report.
        _walker.FailAtOnce = true;
        var node = new GoToCurrentTargetNode(new BaseActor(_blackboard, _walker, _walker), 2);
        // The target must be in the blackboard before Execute, which is where the node gets it
        // from.
        _blackboard.CurrentTarget.Store(new Vector3(4, 0, 4));
        var reports = new List<NodeStatus>();

        node.Execute(reports.Add);
        // A late arrival after the failure must not add a second report.
        _walker.Arrive();

        Assert.Equal([NodeStatus.Failure], reports);
        // The walk has taken the target out of its slot, which now reads as the default vector.
        Assert.Equal(Vector3.Zero, _blackboard.CurrentTarget.View());
        // The first outcome has to end both subscriptions, not only the one that fired; otherwise
        // a later walk's signal would reach this finished run.
        Assert.False(_walker.Reached.HasObservers || _walker.Unreachable.HasObservers, "both outcomes are dropped");
    }

    [Fact]
    public void A_walk_succeeds_on_arrival_with_the_facing_it_was_given_and_stopping_halts_the_figure()
    {
        var node = new GoToCurrentTargetNode(new BaseActor(_blackboard, _walker, _walker), 1);
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1);
        _blackboard.CurrentTarget.Store(new Vector3(4, 0, 4));
        _blackboard.CurrentTargetRotation.Store(Optional.Of(facing));
        var reports = new List<NodeStatus>();

        node.Execute(reports.Add);
        Assert.Equal(Optional.Of(new Vector3(4, 0, 4)), _walker.Destination);
        Assert.Equal(Optional.Of(facing), _walker.Rotation);
        _walker.Arrive();
        // The mirror of the case above: a failure after the arrival is no longer heard.
        _walker.FailNow();
        Assert.Equal([NodeStatus.Success], reports);
        Assert.False(_walker.Unreachable.HasObservers);

        // Stop clears destination and facing even though the walk has already reported, so the
        // figure is not left with an old order.
        node.Stop();
        Assert.False(_walker.Destination.IsPresent);
        Assert.False(_walker.Rotation.IsPresent);
    }

    [Fact]
    public void A_wait_counts_gameplay_time_and_a_stopped_wait_never_reports()
    {
        var f = new ShellFixture();
        // The timer runs on the scaled engine time, so it follows the driver's time scale and not
        // the real clock.
        var timers = new CountdownTimerFactory([new ScaledEngineTimeProvider(f.Dispatcher, f.Loop.Driver)]);
        var node = new WaitNode(TimeSpan.FromSeconds(3), timers, CustomLifecycle.Create(f.Owner));
        var reports = new List<NodeStatus>();

        node.Execute(reports.Add);
        f.Loop.Step(TimeSpan.FromSeconds(1), 2);
        // Two of the three seconds have passed. With the scale at 0 the five further steps count
        // for nothing, and one more second at normal scale completes the wait.
        f.Loop.Driver.TimeScale = 0;
        f.Loop.Step(TimeSpan.FromSeconds(1), 5);
        Assert.Empty(reports);
        f.Loop.Driver.TimeScale = 1;
        f.Loop.Step(TimeSpan.FromSeconds(1));
        Assert.Equal([NodeStatus.Success], reports);

        // Waits follow one another all day: the next one starts the same countdown again rather than making one.
        Action<NodeStatus> report = reports.Add;
        // The delegate above is made before this reading, because turning reports.Add into an
        // Action allocates and would be counted against the node.
        var before = GC.GetAllocatedBytesForCurrentThread();
        node.Execute(report);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Stopped just after its start; five seconds pass, more than the wait lasts, and the count
        // stays at the one earlier report.
        node.Stop();
        f.Loop.Step(TimeSpan.FromSeconds(1), 5);
        Assert.Single(reports);

        // A stopped node can be used again and waits its full three seconds from here, which the
        // four steps cover.
        node.Execute(report);
        f.Loop.Step(TimeSpan.FromSeconds(1), 4);
        Assert.Equal([NodeStatus.Success, NodeStatus.Success], reports);
    }

    [Fact]
    public void A_stat_wait_lasts_what_the_stat_reads_when_it_starts_and_a_stopped_one_cancels_the_members_timer()
    {
        using var rig = new OperationsRig(stats: s => s.Set(StatType.KitchenDuration, 3));
        var member = rig.Station.EmergencyStaffModelPool.Create(IncidentType.Fire);
        var node = rig.Resolve<WaitStatDurationNode.Factory>()
            .Create(new StaffActor(new EmergencyStaffActorBlackboard(), member, member), StatType.KitchenDuration);
        var reports = new List<NodeStatus>();

        node.Execute(reports.Add);
        // Raised to 10 while the wait is running. The wait still ends between 2.9 and 3.1 seconds,
        // so the duration is read once at the start.
        rig.Stats.Set(StatType.KitchenDuration, 10);
        rig.Seconds(2.9);
        Assert.Empty(reports);
        rig.Seconds(0.2);
        Assert.Equal([NodeStatus.Success], reports);

        node.Execute(reports.Add);
        rig.Seconds(1);
        node.Stop();
        // The timer belongs to the member and not to the node, so Stop must halt it there as well
        // as keep silent.
        Assert.False(member.TimerProgress.IsRunning.Value);
        rig.Seconds(10);
        Assert.Single(reports);
    }

    [Fact]
    public void A_wait_begun_by_the_end_of_another_on_the_same_timer_lasts_its_own_time_and_costs_no_garbage()
    {
        using var rig = new OperationsRig(stats: s =>
        {
            s.Set(StatType.KitchenDuration, 1);
            s.Set(StatType.BathroomDuration, 2);
        });
        // Both nodes are made for this one member, which is what makes them share a timer.
        var member = rig.Station.EmergencyStaffModelPool.Create(IncidentType.Fire);
        var actor = new StaffActor(new EmergencyStaffActorBlackboard(), member, member);
        var factory = rig.Resolve<WaitStatDurationNode.Factory>();
        var first = factory.Create(actor, StatType.KitchenDuration);
        var second = factory.Create(actor, StatType.BathroomDuration);
        var reports = new List<string>(8);
        Action<NodeStatus> secondDone = _ => reports.Add("second");
        // Starts the second wait from inside the first one's report, that is, while the shared
        // timer is still announcing its expiry. This is the case in which the second node could
        // take that expiry for its own.
        Action<NodeStatus> firstDone = _ =>
        {
            reports.Add("first");
            second.Execute(secondDone);
        };
        first.Execute(firstDone);
        // A full warm-up round of 1 + 2 seconds, after which each node has run once and the
        // measured start below meets no first-time cost.
        rig.Seconds(3.2);
        reports.Clear();

        // Both nodes now listen to the member's one timer; the second hears the first's expiry after it began anew.
        var before = GC.GetAllocatedBytesForCurrentThread();
        first.Execute(firstDone);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The first wait ends at 1 second and the second begins there, so it is due at about 3
        // seconds.
        rig.Seconds(1.1);
        Assert.Equal(["first"], reports);
        // At 2.9 seconds the second must still be waiting. Had it mistaken the first's expiry for
        // its own, it would have reported at 1 second.
        rig.Seconds(1.8);
        Assert.Equal(["first"], reports);
        rig.Seconds(0.3);

        Assert.Equal(["first", "second"], reports);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_idle_spell_ends_once_when_the_member_leaves_and_begun_again_and_again_makes_no_callbacks()
    {
        using var rig = new OperationsRig();
        var member = rig.Station.EmergencyStaffModelPool.Create(IncidentType.Fire);
        member.SetState(EmergencyStaffState.Idling);
        var actor = new EmergencyStaffActor(new EmergencyStaffActorBlackboard(), member);
        var journal = new List<string>(4);
        // Without a result the stroll does not end by itself, so only leaving the idle state can
        // finish the spell.
        var stroll = new ScriptedNode("stroll", journal, result: null);
        var spell = new RepeatUntil(new OnExitStateNode(actor, EmergencyStaffState.Idling), rig.Resolve<IBehaviourTreeTicker>());
        spell.AddChild(stroll);
        var reports = new List<NodeStatus>(4);
        Action<NodeStatus> report = reports.Add;

        // A member already elsewhere passes at once; one that stays idle strolls until it is called.
        member.SetState(EmergencyStaffState.Deploying);
        spell.Execute(report);
        Assert.Equal([NodeStatus.Success], reports);
        member.SetState(EmergencyStaffState.Idling);
        spell.Execute(report);
        // Gives the tree's ticker time to start the stroll; the journal later shows that it ran
        // and was then stopped.
        rig.Seconds(0.1);
        member.SetState(EmergencyStaffState.Deploying);
        // Goes back to idling and leaves again after the spell has ended. Only the first departure
        // may count, so the total stays at two reports.
        member.SetState(EmergencyStaffState.Idling);
        member.SetState(EmergencyStaffState.Deploying);
        Assert.Equal([NodeStatus.Success, NodeStatus.Success], reports);
        // One stroll in all: the first spell passed at once without starting its child.
        Assert.Equal(["stroll", "stop stroll"], journal);

        // A spell stopped from outside hears no later change.
        member.SetState(EmergencyStaffState.Idling);
        spell.Execute(report);
        spell.Stop();
        member.SetState(EmergencyStaffState.Deploying);
        Assert.Equal(2, reports.Count);

        // Returns the bytes allocated by that many spells, each begun in the idle state and ended
        // by leaving it. Clearing the reports each time keeps the list within its capacity, so its
        // growth is not measured.
        long Spells(int count)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < count; i++)
            {
                member.SetState(EmergencyStaffState.Idling);
                spell.Execute(report);
                member.SetState(EmergencyStaffState.Deploying);
                reports.Clear();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Runs ten spells unmeasured, so that one-time costs of the first runs do not enter the
        // average taken over the next hundred.
        Spells(10);
        // The tick's booking, the listener's subscription and the member's own state changes; a filter and callbacks
        // made for each spell cost more than 800 bytes.
        Assert.InRange(Spells(100) / 100.0, 0, 300);
    }

    [Fact]
    public void Taking_a_slot_empties_it_and_a_reset_starts_the_search_for_where_to_resume()
    {
        _blackboard.CurrentTargetRotation.Store(Optional.Of(Quaternion.Identity));
        _blackboard.CurrentFireStationId.Store(3);

        // Reset empties the slots filled above, after which they read as no rotation and id 0, but
        // it sets the search flag to true rather than to its default.
        _blackboard.Reset();

        Assert.False(_blackboard.CurrentTargetRotation.View().IsPresent);
        Assert.Equal(0, _blackboard.CurrentFireStationId.View());
        Assert.True(_blackboard.SearchingInitialQueue.View());
    }

    /// <summary>A figure whose walks are settled by hand.</summary>
    private sealed class Walker : IBaseActorStateProvider, IBaseActorStateModifier
    {
        /// <summary>
        /// Both subjects are public so that a test can ask HasObservers, which the observables of
        /// the interface do not offer.
        /// </summary>
        public Subject<Unit> Reached { get; } = new();

        public Subject<Unit> Unreachable { get; } = new();

        public bool FailAtOnce { get; set; }

        public IOptional<Vector3> Destination { get; private set; } = Optional.Empty<Vector3>();

        public IOptional<Quaternion> Rotation { get; private set; } = Optional.Empty<Quaternion>();

        public IObservable<Unit> OnDestinationReached => Reached;

        public IObservable<Unit> OnDestinationUnreachable => Unreachable;

        public void SetDestination(IOptional<Vector3> destPosition, IOptional<float> maxSampleDistance)
        {
            // Stored before the failure is raised, so a listener reacting inside the call already
            // sees the new destination. An empty destination, as set by Stop, raises no failure.
            Destination = destPosition;
            if (FailAtOnce && destPosition.IsPresent)
                FailNow();
        }

        public void SetDestinationRotation(IOptional<Quaternion> targetRotation) => Rotation = targetRotation;

        /// <summary>
        /// Signals whatever happened before; the figure does not track whether a walk is under way,
        /// which lets tests send a second, late outcome.
        /// </summary>
        public void Arrive() => Reached.OnNext(Unit.Default);

        public void FailNow() => Unreachable.OnNext(Unit.Default);
    }
}
