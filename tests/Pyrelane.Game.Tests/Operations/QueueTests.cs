/*
 * Tests the ticket lines, interaction points and line view without walking figures. The
 * constructor builds a scope with the shell fixture's logger and dispatcher and the queue
 * installer, then a point pool over the local stats and a queue pool over those points. Tests take
 * tickets, mark them occupied, and either step the fixture's loop by one frame or call the queue
 * directly, then read ticket states and indices. xUnit makes a new instance for each case, so
 * tickets and points do not carry over; Dispose ends the scope.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Tests.Shell;

namespace Pyrelane.Game.Tests.Operations;

public sealed class QueueTests : IDisposable
{
    private readonly ShellFixture _f = new();
    private readonly Stats _stats = new();
    private readonly Scope _scope;
    private readonly InteractionPointPool _points;
    private readonly QueueModelPool _queues;

    public QueueTests()
    {
        // The logger and dispatcher come from the fixture, so frames stepped on its loop drive the
        // queues resolved from this scope.
        _scope = Scope.CreateRoot("level", b =>
        {
            b.BindInstance<IMVPLogger>(_f.Logger);
            b.BindInstance<IDispatcher>(_f.Dispatcher);
            b.BindDisposers(DisposerType.Level);
            b.Install(new QueueInstaller());
        });
        // The point pool has to come first because the queue pool is created over it; points added
        // later through _points are the ones the queues serve.
        _points = _scope.Resolve<InteractionPointPool.Factory>().Create(_stats);
        _queues = _scope.Resolve<QueueModelPool.Factory>().Create(_points);
    }

    private IQueueModel Equip => _queues.GetQueueModel(FireStationQueueIdentifier.EquipmentRoomEquip);

    /// <summary>
    /// The unequip line goes by the Cooldown identifier; both this line and Equip are served from
    /// points of AreaType.Equipment.
    /// </summary>
    private IQueueModel Unequip => _queues.GetQueueModel(FireStationQueueIdentifier.EquipmentRoomCooldown);

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(3, new[] { 1, 0 })]
    public void A_frame_releases_as_many_standing_holders_as_there_are_free_points_hindmost_first(int lockers, int[] released)
    {
        // Each point gets its own item id and an unlocked flag that is already true, so it is free
        // from the start.
        for (var i = 0; i < lockers; i++)
            _points.CreateInteractionPoint(AreaType.Equipment, 10 + i, 0, new ReactiveProperty<bool>(true));
        var tickets = new[] { Equip.GetQueueTicket(), Equip.GetQueueTicket(), Equip.GetQueueTicket() };
        // Tickets 0 and 1 stand in line while ticket 2 stays booked. With one locker only holder 0
        // goes; with three lockers both standing holders go, 1 before 0, and the third locker
        // stays free because a booked ticket is not released.
        tickets[0].SetOccupied();
        tickets[1].SetOccupied();
        var order = new List<int>();
        for (var i = 0; i < tickets.Length; i++)
        {
            // The loop variable is shared by the closures, so without this copy each callback
            // would record 3, its value after the loop.
            var holder = i;
            tickets[i].OnDequeue.Subscribe(() =>
            {
                order.Add(holder);
                // The callback takes a point as a real holder would, which lowers the free count
                // while the frame is still being handled.
                _points.GetFirstInteractablePoint(AreaType.Equipment).IfPresent(point => point.Occupy());
            });
        }

        // Release happens in the frame, not in SetOccupied: the callbacks were subscribed after
        // the tickets became occupied and still get called.
        _f.Loop.Step(TimeSpan.FromMilliseconds(16));

        Assert.Equal(released, order);
        Assert.Equal(QueueTicketState.Booked, tickets[2].State);
        // The booked ticket started at index 2 and moves up one place per release: to 1 after one
        // release, to 0 after two.
        Assert.Equal(2 - released.Length, tickets[2].QueueIndex.Value);
    }

    [Fact]
    public void Releasing_standing_holders_again_and_again_makes_no_garbage()
    {
        // Fills the line with standing holders, releases them in one call and returns the bytes
        // which that call allocated. Tickets are made before the first reading and the assertions
        // run after the second, so neither is counted.
        long Release(int holders)
        {
            var tickets = new IQueueTicket[holders];
            for (var i = 0; i < holders; i++)
                (tickets[i] = Equip.GetQueueTicket()).SetOccupied();
            // The counter covers the current thread only, so tests running on other threads do not
            // disturb the difference.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Equip.TryDequeue(holders);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.All(tickets, t => Assert.Equal(QueueTicketState.Consumed, t.State));
            Assert.Equal(0, Equip.QueueLength);
            return allocated;
        }

        // The first release makes the list it keeps; later ones, as many as fit in it, reuse it.
        Release(3);
        Assert.Equal(0, Release(2));
        Assert.Equal(0, Release(3));
    }

    [Fact]
    public void A_holder_who_arrives_first_moves_ahead_of_a_booked_ticket_and_leaving_lets_the_rest_move_up()
    {
        var walking = Equip.GetQueueTicket();
        var arrived = Equip.GetQueueTicket();
        var behind = Equip.GetQueueTicket();
        Assert.Equal([0, 1, 2], new[] { walking, arrived, behind }.Select(t => t.QueueIndex.Value));

        // Arriving swaps the two: arrived goes from 1 to 0 and walking from 0 to 1, while the
        // ticket behind both keeps 2.
        arrived.SetOccupied();
        Assert.Equal([1, 0, 2], new[] { walking, arrived, behind }.Select(t => t.QueueIndex.Value));
        // QueueLength counts standing holders, here one, whereas Queue also contains the booked
        // tickets.
        Assert.Equal(1, Equip.QueueLength);

        walking.Leave();
        Assert.Equal(QueueTicketState.Consumed, walking.State);
        Assert.Equal([arrived, behind], Equip.Queue);
        Assert.Equal(1, behind.QueueIndex.Value);
        // A consumed ticket cannot come back: marking it occupied leaves arrived and behind as the
        // two entries.
        walking.SetOccupied();
        Assert.Equal(2, Equip.Queue.Count);
    }

    [Fact]
    public void The_equip_line_is_served_before_the_unequip_line_at_the_shared_locker()
    {
        // With a single locker, whichever line is served first takes it and the other has to wait.
        _points.CreateInteractionPoint(AreaType.Equipment, 10, 0, new ReactiveProperty<bool>(true));
        var leaving = Unequip.GetQueueTicket();
        var going = Equip.GetQueueTicket();
        // The unequip holder stands first, so the result shows that the order of the lines decides
        // and not the order of arrival.
        leaving.SetOccupied();
        going.SetOccupied();
        foreach (var ticket in new[] { leaving, going })
            ticket.OnDequeue.Subscribe(() => _points.GetFirstInteractablePoint(AreaType.Equipment).IfPresent(p => p.Occupy()));

        _f.Loop.Step(TimeSpan.FromMilliseconds(16));

        Assert.Equal(QueueTicketState.Consumed, going.State);
        Assert.Equal(QueueTicketState.Occupied, leaving.State);
    }

    [Fact]
    public void A_point_opens_with_its_item_and_reads_its_rooms_duration_live()
    {
        var unlocked = new ReactiveProperty<bool>(false);
        var table = _points.CreateInteractionPoint(AreaType.Kitchen, 40, 0, unlocked);
        var seat = _points.CreateInteractionPoint(AreaType.Garage, 7, 0, new ReactiveProperty<bool>(true));

        // A point is interactable only while its item is unlocked and nobody occupies it; the
        // steps below switch each condition in turn.
        Assert.False(table.IsInteractable.Value);
        unlocked.Value = true;
        Assert.True(table.IsInteractable.Value);
        table.Occupy();
        Assert.Equal(0, _points.GetInteractableCount(AreaType.Kitchen));
        table.Release();

        Assert.True(table.IsSeatedInteraction);
        // The value changes after the point was made, so reading 4.5 instead of the initial 2
        // shows that the duration follows the stat.
        _stats.Kitchen.Value = 4.5;
        Assert.Equal(4.5, table.InteractDurationSeconds.Value);
        Assert.False(seat.IsSeatedInteraction);
        // The stats answer 1 for stats other than the kitchen's, so 0 shows that the garage point
        // does not take its duration from them.
        Assert.Equal(0, seat.InteractDurationSeconds.Value);
        Assert.Equal([seat], _points.GetInteractionPointsForItem(AreaType.Garage, 7));
    }

    [Fact]
    public void The_lines_name_their_rooms_and_activities_and_refuse_what_they_do_not_have()
    {
        Assert.Equal(AreaType.MedicalEquipment, FireStationQueueIdentifier.MedicalEquipmentRoomCooldown.ToAreaType());
        Assert.Equal(EmergencyStaffActivity.Unequip, FireStationQueueIdentifier.MedicalEquipmentRoomCooldown.ToActivity());
        Assert.Equal(AreaType.Garage, FireStationQueueIdentifier.Garage.GetQueueArea());
        // The parameter name is checked as well, which tells apart the method that refused the
        // value.
        Assert.Equal("stat", Assert.Throws<ArgumentOutOfRangeException>(
            () => FireStationQueueIdentifier.Garage.ToAreaType()).ParamName);
        Assert.Equal("queueId", Assert.Throws<ArgumentOutOfRangeException>(
            () => ((FireStationQueueIdentifier)8).GetQueueArea()).ParamName);
        Assert.Equal("area", Assert.Throws<ArgumentOutOfRangeException>(
            () => _points.CreateInteractionPoint((AreaType)9, 1, 0, new ReactiveProperty<bool>(true))).ParamName);
    }

    /// <summary>
    /// Each row gives corners, spacing, index, expected place and the corner ending the leg it lies
    /// on. Three steps of 0.2 give 0.6 along X; ten give 2, past the line's length of 1, so the
    /// last corner is used; three of 0.5 give 1.5, which is the first leg plus half of the second.
    /// </summary>
    public static TheoryData<Vector3[], float, int, Vector3, int> Places => new()
    {
        { [Vector3.Zero, Vector3.UnitX], 0.2f, 3, new Vector3(0.6f, 0, 0), 1 },
        { [Vector3.Zero, Vector3.UnitX], 0.2f, 10, Vector3.UnitX, 1 },
        { [Vector3.Zero, Vector3.UnitX, new Vector3(1, 0, 1)], 0.5f, 3, new Vector3(1, 0, 0.5f), 2 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_line_puts_its_places_along_its_corners_facing_the_front(
        Vector3[] corners, float spacing, int index, Vector3 place, int facingCorner)
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.AddScene(0, "Level");
        tree.SetActiveScene(tree.GetScene(0)!);
        var view = tree.CreateObject("line").AddComponent(new CharacterQueueView
        {
            PathCorners = [.. corners.Select(c => Corner(tree, c))],
            IntervalDistanceBetweenQueueSlots = spacing,
        });

        Assert.True(Vector3.Distance(place, view.GetPositionInQueue(index)) < 1e-5f);
        // The front is corner 0, so the expected facing runs from the leg's far corner back to the
        // one before it.
        var towardsFront = Vector3.Normalize(corners[facingCorner - 1] - corners[facingCorner]);
        // Rotating UnitZ gives the direction a figure faces; comparing directions avoids depending
        // on how the quaternion is written, and the tolerance absorbs float rounding.
        Assert.True(Vector3.Distance(towardsFront, Vector3.Transform(Vector3.UnitZ, view.GetQueueRotation(index))) < 1e-5f);
        Assert.False(view.PostQueueTarget.IsPresent);
    }

    private static SceneObject Corner(SceneTree tree, Vector3 position)
    {
        var corner = tree.CreateObject("corner");
        corner.Position = position;
        return corner;
    }

    private sealed class Stats : IStationStatValues
    {
        public ReactiveProperty<double> Kitchen { get; } = new(2);

        /// <summary>
        /// The kitchen property is shared, so a test can change it under a reader; other stats get
        /// a fresh property holding 1 on each call.
        /// </summary>
        public IReadOnlyReactiveProperty<double> GetCurrentValue(StatType stat) =>
            stat == StatType.KitchenDuration ? Kitchen : new ReactiveProperty<double>(1);
    }
}
