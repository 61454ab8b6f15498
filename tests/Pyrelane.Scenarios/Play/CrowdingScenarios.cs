using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// A busy station's crews share its lines, lockers, tables and rooms without ever standing inside one another: more
/// crews than the station has room to serve at once wait one behind the other.
/// </summary>
public sealed class CrowdingScenarios : IDisposable
{
    /// <summary>Closer than this, two figures' bodies overlap.</summary>
    private const float Apart = 0.4f;

    /// <summary>Two figures may pass through one another; standing so for this long is a fault.</summary>
    private static readonly TimeSpan _passing = TimeSpan.FromSeconds(2);

    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    private Foundation.Scopes.IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>The first city's stations, the second built the other way round, each with one locker and one table.</summary>
    [Theory]
    [InlineData(1, new[] { 121, 111, 131, 141, 142 })]
    [InlineData(2, new[] { 201, 221, 211, 231, 241 })]
    public void Three_crews_on_one_locker_and_one_table_queue_one_behind_the_other_and_never_stand_in_one_spot(int stationId, int[] items)
    {
        _game.RunUntil(() => _game.InCity, what: "in the city");
        _game.Frames(5);
        var stations = Level.Resolve<IFireStationModels>();
        Level.Resolve<ICashPersistence>().Cash.Value = 1_000_000;
        if (stationId > 1)
        {
            var unlock = stations.GetFireStation(stationId).FireStationUnlockModel;
            unlock.StartUnlocking();
            unlock.SetUnlockFinished();
            unlock.SetUnlocked();
            _game.Advance(TimeSpan.FromSeconds(2));
        }

        var station = stations.GetFireStation(stationId);
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => items.Contains(i.ItemId) && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        _game.Frames(2);
        var lobby = station.StaffHiringModelPool.GetModel(AreaType.Lobby);
        var crews = station.StaffHiringModelPool.GetModel(AreaType.Garage);
        // A station bought later opens with its operator.
        if (lobby.HiredAmount.Value == 0)
            lobby.Hire();
        for (var i = 0; i < 3 && crews.CanHire.Value; i++)
            crews.Hire();

        var figures = Level.Resolve<IEmergencyStaffViewPool>();
        var together = new Dictionary<(IEmergencyStaffModel, IEmergencyStaffModel), TimeSpan>();
        var last = new Dictionary<IEmergencyStaffModel, Vector3>();
        var faults = new List<string>();
        var played = TimeSpan.Zero;
        var step = TimeSpan.FromSeconds(0.25);
        while (played < TimeSpan.FromMinutes(6))
        {
            _game.Advance(step);
            played += step;
            // A member just hired walks in a moment later.
            var shown = station.EmergencyStaffModelPool.GetStaff(IncidentType.Fire)
                .Select(m => (Member: m, View: FigureOf(figures, m)))
                .Where(f => f.View is { Owner.ActiveInHierarchy: true })
                .Select(f => (f.Member, View: f.View!)).ToList();
            // Figures walking the same way may brush past one another; standing still, each needs its own spot.
            var standing = shown.Where(f => last.TryGetValue(f.Member, out var was) && Vector3.Distance(was, f.View.Position) < 0.02f).ToList();
            foreach (var (member, view) in shown)
                last[member] = view.Position;
            shown = standing;
            var now = new HashSet<(IEmergencyStaffModel, IEmergencyStaffModel)>();
            for (var a = 0; a < shown.Count; a++)
                for (var b = a + 1; b < shown.Count; b++)
                {
                    var (first, second) = (shown[a], shown[b]);
                    var flat = (first.View.Position - second.View.Position) with { Y = 0 };
                    if (flat.Length() >= Apart)
                        continue;
                    (IEmergencyStaffModel, IEmergencyStaffModel) pair = (first.Member, second.Member);
                    now.Add(pair);
                    var since = together.TryGetValue(pair, out var seen) ? seen : together[pair] = played;
                    if (played - since >= _passing && faults.Count < 12)
                        faults.Add($"at {played:m\\:ss\\.ff} {Describe(first.Member, first.View.Position)} and "
                                   + $"{Describe(second.Member, second.View.Position)} stand {flat.Length():0.00} apart since {since:m\\:ss\\.ff}");
                }

            foreach (var gone in together.Keys.Where(p => !now.Contains(p)).ToList())
                together.Remove(gone);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        _game.AssertNoUnexpectedErrors();
    }

    private static StaffActorView? FigureOf(IEmergencyStaffViewPool figures, IEmergencyStaffModel member)
    {
        try
        {
            return figures.GetActorView(IncidentType.Fire, member);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }

    private static string Describe(IEmergencyStaffModel member, Vector3 at)
    {
        var ticket = member.QueueTicket.IsPresent ? member.QueueTicket.ValueOr(default(IQueueTicket)!) : null;
        return $"[{member.State.Value}/{member.CurrentActivity} at {at.X:0.00},{at.Z:0.00} ticket "
               + (ticket is null ? "none]" : $"{ticket.QueueIdentifier}/{ticket.State}#{ticket.QueueIndex.Value}]");
    }
}
