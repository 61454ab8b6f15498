/*
 * Runs whole figures through the line and the single table of a StationRig, from ticket through
 * walking and waiting to sitting down. Each test spawns members, advances frames with Frames or
 * RunUntil, and compares their positions and states with the rig's line. Between them the tests
 * cover normal service, members who leave or restart, and walks that cannot succeed, checking each
 * time that no ticket is left over.
 */
using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Tests.Operations;

public sealed class QueueWalkTests
{
    [Fact]
    public void Figures_stand_in_the_line_in_order_and_are_served_one_at_a_time_at_the_one_table()
    {
        using var rig = new StationRig();
        var members = Enumerable.Range(0, 3).Select(i => rig.Spawn($"m{i}", new Vector3(3, 0, 2 + i))).ToList();
        // Serves both as log and as progress marker: the count is 1 only from the first seating
        // until "moved up" or another name is added.
        var seatedOrder = new List<string>();

        // The condition runs repeatedly as the rig advances, so it can record events on the way
        // and not just test for the end.
        rig.RunUntil(() =>
        {
            foreach (var member in members.Where(m => m.IsSeated && !seatedOrder.Contains(m.Name)))
            {
                seatedOrder.Add(member.Name);
                Assert.Equal(StationRig.TablePosition, member.Position);
            }

            if (seatedOrder.Count == 1)
            {
                // While the first eats, the others stand on the places ahead of where they took their tickets.
                var waiting = members.Skip(1).ToList();
                // m1 must reach place 0 and m2 place 1 before m1 is seated; otherwise "moved up"
                // is missing from the final order.
                if (waiting.TrueForAll(m => m.IsWaitingInQueue && m.Position == rig.Place(waiting.IndexOf(m))))
                    seatedOrder.Add("moved up");
            }

            return members.TrueForAll(m => m.IsDone);
        }, "everyone eats");

        Assert.Equal(["m0", "moved up", "m1", "m2"], seatedOrder);
        Assert.Empty(rig.Line.Queue);
        Assert.True(rig.Table.IsInteractable.Value);
        Assert.Empty(rig.Logger.Errors);
    }

    [Fact]
    public void A_member_who_goes_away_leaves_the_line_and_the_one_behind_moves_up()
    {
        using var rig = new StationRig();
        // A locked table serves nobody, so the line stands still until the test unlocks it.
        rig.TableUnlocked.Value = false;
        var members = Enumerable.Range(0, 3).Select(i => rig.Spawn($"m{i}", new Vector3(3, 0, 2 + i))).ToList();
        rig.RunUntil(() => members.TrueForAll(m => m.IsWaitingInQueue), "all three stand in the line");
        var late = rig.Spawn("late", new Vector3(1, 0, 7));
        // Two frames let the member take a ticket but not finish the walk, so the disposal below
        // covers a booked ticket as well as a standing one.
        rig.Frames(2);
        Assert.Equal(QueueTicketState.Booked, late.QueueTicket.ValueOr(default(IQueueTicket)!).State);

        members[0].Dispose();
        late.Dispose();

        rig.RunUntil(() => members[1].Position == rig.Place(0) && members[2].Position == rig.Place(1), "the rest move up");
        Assert.Equal(2, rig.Line.Queue.Count);
        Assert.All(rig.Line.Queue, t => Assert.Equal(QueueTicketState.Occupied, t.State));

        members[2].Restart();
        rig.RunUntil(() => members[2].IsWaitingInQueue, "the restarted member stands in the line again");
        // Still two entries, so the restart gave back the old ticket before the new one was taken.
        Assert.Equal(2, rig.Line.Queue.Count);

        rig.TableUnlocked.Value = true;
        rig.RunUntil(() => members[1].IsDone && members[2].IsDone, "the two left eat");
        Assert.Empty(rig.Line.Queue);
    }

    [Fact]
    public void A_table_nobody_can_walk_to_fails_the_routine_which_frees_it_and_starts_again()
    {
        using var rig = new StationRig();
        var island = new Vector3(15, 0, 1);
        // The optional position sends this member's walk to the island, which it cannot reach.
        var member = rig.Spawn("m", new Vector3(3, 0, 2), Optional.Of(island));

        rig.RunUntil(() => member.Failures >= 2, "two failed attempts");

        Assert.True(rig.Table.IsInteractable.Value, "the table is free again between attempts");
        Assert.True(rig.Line.Queue.Count <= 1, "a retry holds one ticket at most");
        Assert.Equal(0, member.TimesSeated);
    }

    [Fact]
    public void A_line_off_the_floor_fails_inside_the_first_walk_and_leaves_no_ticket_behind()
    {
        using var rig = new StationRig(frontOfLine: new Vector3(30, 0, 30));
        var member = rig.Spawn("m", new Vector3(3, 0, 2));

        // The first failure is already counted when Spawn returns, before any frame has run.
        Assert.Equal(1, member.Failures);
        Assert.Empty(rig.Line.Queue);
        rig.Frames(3);
        // One failure at spawn plus at most one in each of three frames gives 4 as the upper
        // bound; at least one retry gives 2.
        Assert.InRange(member.Failures, 2, 4);
        Assert.Empty(rig.Line.Queue);
    }
}
