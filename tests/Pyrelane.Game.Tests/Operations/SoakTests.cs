/*
 * Runs a complete station for minutes of simulated time and then checks that its books agree. The
 * first test reloads one save through four rigs while hiring and dismissing at random, and after
 * each run compares figures, tickets, truck crew and saved staff. The second lets a busy station
 * run, stops new calls and waits for all firefighters to become idle.
 */
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Tests.Operations;

public sealed class SoakTests
{
    [Fact]
    public void Ten_minutes_of_calls_with_random_hires_dismissals_and_reloads_log_no_error_and_strand_nobody()
    {
        // The fixed seed repeats the same waits and choices on each run, so a failure can be
        // reproduced.
        var random = new Random(11);
        var save = RigSavegame.New(firefighters: 8);
        var paid = 0.0;
        for (var run = 0; run < 4; run++)
        {
            // A new rig on the same save stands for a reload; the old one is disposed at the end
            // of each pass.
            using var rig = new OperationsRig(save, s =>
            {
                s.Set(StatType.PhoneAmount, 2);
                s.Set(StatType.IncidentSpawnInterval, 4);
            });
            rig.Resolve<ICashPersistence>().Cash.Value += 10_000;
            rig.StartFigures();
            var hiring = rig.Station.StaffHiringModelPool.GetModel(AreaType.Garage);
            for (var step = 0; step < 15; step++)
            {
                // The upper bound is exclusive, so waits are 3 to 17 seconds, 10 on average; 4
                // runs of 15 steps come to about ten minutes.
                rig.Seconds(random.Next(3, 18));
                if (random.Next(2) == 0)
                    hiring.Hire();
                else if (hiring.CanFire.Value)
                    hiring.Fire();
            }

            // Hires are tried without asking whether they are possible, so refusals starting with
            // "Cannot hire" are expected and other errors fail the test.
            Assert.DoesNotContain(rig.Logger.Errors, e => !e.StartsWith("Cannot hire", StringComparison.Ordinal));
            var members = rig.Firefighters.ToHashSet();
            foreach (var queue in Enum.GetValues<FireStationQueueIdentifier>())
                Assert.All(rig.Station.QueueModelPool.GetQueueModel(queue).Queue, ticket =>
                    Assert.Contains(members, m => m.QueueTicket.Matches(held => ReferenceEquals(held, ticket))));
            Assert.All(rig.Truck.AssignedCrew, m => Assert.Contains(m, members));
            Assert.Equal(members.Count, rig.Savegame.Station.Staff[(int)AreaType.Garage].StaffAmount);
            Assert.Equal(members.Count, rig.Scene.Figures.Count);
            // The texts belong to this rig, so their count is added before it is disposed.
            paid += rig.Texts.Texts.Count;
        }

        Assert.True(paid > 10, $"calls kept being paid ({paid})");
    }

    [Fact]
    public void Every_member_of_a_busy_station_gets_back_to_idle_once_the_calls_stop()
    {
        using var rig = new OperationsRig(RigSavegame.New(firefighters: 12), s =>
        {
            s.Set(StatType.PhoneAmount, 3);
            s.Set(StatType.IncidentSpawnInterval, 2);
        });
        rig.StartFigures();
        rig.Seconds(120);
        // Without phones no new calls come in, and the station can work off those it has.
        rig.Stats.Set(StatType.PhoneAmount, 0);

        // State and activity are both checked, since a member could be idling in one sense while
        // still assigned to a task in the other.
        rig.RunUntil(() => rig.Calls.Count == 0 && rig.Firefighters.All(f => f.State.Value == EmergencyStaffState.Idling
            && f.CurrentActivity == EmergencyStaffActivity.Idle), "everyone idle", seconds: 300);

        Assert.True(rig.Texts.Texts.Count >= 4, $"the truck kept going ({rig.Texts.Texts.Count} calls paid)");
        Assert.All(Enum.GetValues<FireStationQueueIdentifier>(), q => Assert.Empty(rig.Station.QueueModelPool.GetQueueModel(q).Queue));
        Assert.Equal(4, rig.Station.InteractionPointPool.GetInteractableCount(AreaType.Garage));
        // The twelve firefighters are recorded as three crews, so the count is of crews and not of
        // members.
        Assert.Equal(3, rig.Savegame.Station.Staff[(int)AreaType.Garage].CrewCountByActivity[EmergencyStaffActivity.Idle]);
    }
}
