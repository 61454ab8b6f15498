/*
 * Runs whole fire stations in the seeded game, from the first start through calls, staffing and
 * restarts to the desert town's water station. ReachCity comes first in every scenario, and
 * OpenForBusiness or OpenTheDesert then buys what a station needs to take calls. After that the
 * scenarios mostly wait on the truck's state, Driving for out and Idle for home, and compare cash,
 * figures or queues around those moments. The properties look the models up anew at each read,
 * because a restart makes them anew.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The first city's first station in the running game: drawn at the first start, and earning once it has a truck,
/// lockers, a table, a toilet, an operator and a crew, bought and hired as the introduction has the player do.
/// </summary>
public sealed class StationScenarios : IDisposable
{
    /// <summary>
    /// Each pair must name the area that holds the item, since Item looks the number up within that
    /// area alone. All of them start at level 0, and OpenForBusiness takes them to level 1.
    /// </summary>
    private static readonly (AreaType Area, int Item)[] _firstPurchases =
        [(AreaType.Garage, 121), (AreaType.Equipment, 111), (AreaType.Kitchen, 131), (AreaType.Bathroom, 141), (AreaType.Bathroom, 142)];

    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Don't keep the result across a restart; read the property again once ReachCity has returned.
    /// </summary>
    private Foundation.Scopes.IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IFireStationModel Station => Level.Resolve<IFireStationModels>().GetFireStation(1);

    private IEmergencyVehicleModel Truck => Station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0];

    private double Cash => Level.Resolve<ICashPersistence>().Cash.Value;

    [Fact]
    public void The_first_start_draws_the_first_station_with_its_rooms_and_its_neighbours_still_to_build()
    {
        ReachCity();

        var views = Level.Resolve<IFireStationViewPool>().FireStationViews;
        Assert.Equal([1, 2, 3], views.Select(v => v.FireStationId));
        Assert.True(views[0].IsUnlocked);
        Assert.All(views.Skip(1), v => Assert.False(v.IsUnlocked));
        Assert.Equal(
            [AreaType.Lobby, AreaType.Equipment, AreaType.Garage, AreaType.Kitchen, AreaType.Bathroom, AreaType.Waiting],
            views[0].Areas.Select(a => a.AreaType).Order());
        Assert.True(Level.Resolve<CityScene>().Ground.Children.Count > 0);
        // The camera opens over the first station, which alone counts it as near.
        var pivot = Level.Resolve<GameCameraView>().Pivot.Position;
        // Only the focus point's height is set to zero, so the pivot itself has to lie near the
        // ground as well as near the station.
        Assert.True(Vector3.Distance(pivot, views[0].FocusPoint.Position with { Y = 0 }) < 1, $"the camera looks at {pivot}");
        Assert.Equal([true, false, false], views.Select(v => v.IsInCameraProximity.Value));
        // Nothing is bought but the free phone, and nobody works yet.
        Assert.Equal(1, Station.UpgradeableItemPool.GetAllUpgradeableItems().Single(i => i.ItemId == 101).LevelModel.Level.Value);
        Assert.All(_firstPurchases, p => Assert.Equal(0, Item(p.Area, p.Item).LevelModel.Level.Value));
        Assert.Empty(Station.EmergencyStaffModelPool.GetStaff(IncidentType.Fire));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_tap_on_a_room_of_the_first_station_reaches_that_room_and_a_drag_over_it_does_not()
    {
        ReachCity();
        var lobby = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).LobbyView;
        var tabs = new List<AreaPanelTab>();
        // The subscription gathers the clicks of both gestures below, so the one entry expected at
        // the end shows that the tap counted and the drag did not.
        using var _ = lobby.OnClick.Subscribe(tabs.Add);
        var camera = _game.Host.Engine.Tree.MainCamera!;
        var at = camera.WorldToScreenPoint(lobby.Layout.ClickCollider.WorldBox.Center).Point;

        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Frames(2);
        // The second press wanders 200 pixels off and comes back before it is released. Comparing
        // only the press and release points would take it for a tap, so the game has to remember
        // the movement between.
        _game.Host.Input.PointerDown(0, at);
        _game.Host.Input.PointerMove(0, at + new Vector2(200, 0));
        _game.Frames(2);
        _game.Host.Input.PointerMove(0, at);
        _game.Host.Input.PointerUp(0, at);
        _game.Frames(2);

        Assert.Equal([AreaPanelTab.Upgrade], tabs);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_call_rings_an_operator_takes_it_the_crew_equips_and_drives_out_with_lights_and_the_truck_brings_cash_home()
    {
        ReachCity();
        OpenForBusiness();
        var firefighters = Station.EmergencyStaffModelPool.GetStaff(IncidentType.Fire);
        Assert.Equal(4, firefighters.Count);

        var figures = Level.Resolve<IEmergencyStaffViewPool>();
        bool Working(IEmergencyStaffModel f) => figures.GetActorView(IncidentType.Fire, f).ProgressIndicatorView.Visible;
        var equipped = false;
        var working = false;
        // The condition also gathers evidence on each frame. Gear and work indicators come and go
        // before the truck leaves, so the flags are latched with |= and keep a moment that would
        // be gone once the wait is over.
        _game.RunUntil(() =>
        {
            equipped |= firefighters.All(f => f.IsEquipped.Value);
            // An activity alone is not enough: the same member's progress indicator has to be
            // visible in that frame.
            working |= firefighters.Any(f => f.CurrentActivity != EmergencyStaffActivity.Idle && Working(f));
            return Truck.State.Value == EmergencyVehicleState.Driving;
        }, maxFrames: 60 * 120, what: "the truck out on a call");
        Assert.True(equipped, "the crew left without their gear");
        Assert.True(working, "nobody showed their work at the lockers");
        var truckView = Level.Resolve<IEmergencyVehicleViewPool>().GetView(Truck);
        Assert.True(truckView.EmergencyLightsEnabled);
        // Half a second at 60 frames a second gives the dust time to appear behind the moving
        // truck.
        _game.Frames(30);
        Assert.NotEmpty(Dust(truckView).Particles);

        var before = Cash;
        // All the way out and home the truck keeps to the road or the station's own floor.
        var truck = Level.Resolve<IEmergencyVehicleViewPool>().GetView(Truck);
        var ground = Level.Resolve<CityScene>().DrivableGround;
        var off = new List<Vector3>();
        // Positions off the ground are collected and not asserted at once, so the failure message
        // can give their number and the first three places.
        _game.RunUntil(() =>
        {
            // A hidden truck is passed over, and height is ignored: only X and Z are held against
            // the drivable rectangles.
            if (truck.Visible && !ground.Any(r => r.Contains(truck.Position.X, truck.Position.Z)))
                off.Add(truck.Position);
            return Truck.State.Value == EmergencyVehicleState.Idle;
        }, maxFrames: 60 * 120, what: "the truck home again");
        Assert.True(off.Count == 0, $"the truck left the road {off.Count} times, such as at {string.Join(", ", off.Take(3))}");
        _game.Frames(2);
        Assert.True(Cash > before, "the call paid nothing");
        Assert.False(Dust(truckView).IsPlaying, "the parked truck still raises dust");
        // The crew change back only some time after the truck is idle, so this is waited for and
        // not asserted straight away.
        _game.RunUntil(() => firefighters.All(f => !f.IsEquipped.Value), maxFrames: 60 * 30, what: "the crew out of their gear");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_truck_out_when_the_game_quits_pays_its_call_once_after_the_restart()
    {
        ReachCity();
        OpenForBusiness();
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 120, what: "the truck out on a call");
        // The first trip is there to measure: its payout is the sum that the interrupted trip must
        // bring after the restart.
        var before = Cash;
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 120, what: "the truck home again");
        _game.Frames(2);
        var payout = Cash - before;
        Assert.True(payout > 0);
        // The game has to quit in the middle of a trip, so the truck must be out again before the
        // restart.
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 120, what: "the truck out again");

        _game.Restart();
        ReachCity();
        // Cash is read anew after the restart, so whatever the loading itself changed stays out of
        // the comparison.
        var restored = Cash;
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 60, what: "the crew back on the road");
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 120, what: "the restored truck home");
        _game.Frames(2);

        // With 120 restored and a payout of 50, the cash must come to 170: 120 would mean the call
        // was lost, and 220 that it was paid twice. The comparison is to three decimals.
        Assert.Equal(restored + payout, Cash, 3);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A member who is not idling stands in one place, in one state, for this long only if nothing will ever move it:
    /// the longest honest wait is a crew's for its truck to come back from a call.
    /// </summary>
    private static readonly TimeSpan _stuckAfter = TimeSpan.FromMinutes(3);

    [Fact]
    public void Thirty_minutes_of_hiring_letting_go_and_restarting_log_no_error_leave_no_figure_stuck_and_no_ticket_unheld()
    {
        ReachCity();
        Level.Resolve<ICashPersistence>().Cash.Value = 50_000;
        OpenForBusiness();
        var truck = Item(AreaType.Garage, 121);
        while (truck.LevelModel.Level.Value < 5)
            truck.UpgradeModel.Upgrade();
        // The fixed seed gives the same order of hiring, firing and restarting on each run, so a
        // failure can be repeated.
        var random = new Random(11);
        // Holds each member's last look and the played time at which that look was first seen.
        var still = new Dictionary<IEmergencyStaffModel, (object Look, TimeSpan Since)>();
        var played = TimeSpan.Zero;
        for (var round = 0; round < 60; round++)
        {
            var crews = Station.StaffHiringModelPool.GetModel(AreaType.Garage);
            // Next(4) gives 0 to 3. A 3 does nothing, and neither does a 0 or 1 whose guard fails,
            // so some rounds simply let the station run.
            switch (random.Next(4))
            {
                case 0 when crews.CanHire.Value:
                    crews.Hire();
                    break;
                case 1 when crews.CanFire.Value:
                    crews.Fire();
                    break;
                case 2:
                    _game.Restart();
                    ReachCity();
                    // The members are made anew with the station.
                    still.Clear();
                    break;
            }

            // Sixty rounds of thirty seconds make the thirty minutes. The look is sampled once a
            // second, so a wait is measured to about a second.
            for (var second = 0; second < 30; second++)
            {
                _game.Advance(TimeSpan.FromSeconds(1));
                played += TimeSpan.FromSeconds(1);
                AssertNobodyStuck(still, played);
            }

            AssertEveryTicketHasAHolder();
        }

        var before = Cash;
        // The random rounds may have ended with nobody hired, and without a crew no call could be
        // paid.
        if (Station.StaffHiringModelPool.GetModel(AreaType.Garage).HiredAmount.Value == 0)
            Station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
        _game.RunUntil(() => Cash > before, maxFrames: 60 * 180, what: "a call paid after it all");
        _game.AssertNoUnexpectedErrors();
    }

    private IEnumerable<IEmergencyStaffModel> Members =>
        Station.EmergencyStaffModelPool.GetStaff(IncidentType.Fire).Concat(Station.EmergencyStaffModelPool.GetStaff(IncidentType.Medical));

    private void AssertNobodyStuck(Dictionary<IEmergencyStaffModel, (object Look, TimeSpan Since)> still, TimeSpan now)
    {
        var figures = Level.Resolve<IEmergencyStaffViewPool>();
        var members = Members.ToList();
        // Members who were let go are dropped, so the table follows the present staff. The list is
        // copied first because the loop removes from the dictionary it was drawn from.
        foreach (var gone in still.Keys.Except(members).ToList())
            still.Remove(gone);
        foreach (var member in members)
        {
            var position = figures.GetActorView(member.IncidentType, member).Position;
            // Positions are compared in tenths of a unit: 1.23 becomes 12 and 1.31 becomes 13, so
            // a tiny tremble within one step does not count as moving.
            object look = (member.State.Value, member.CurrentActivity, member.IsSeated.Value, Vector3.Round(position * 10));
            // A new member or any change of look starts the clock again. Equals compares the boxed
            // tuples by value; == on two objects would compare references and find a change every
            // time.
            if (!still.TryGetValue(member, out var seen) || !seen.Look.Equals(look))
                still[member] = (look, now);
            else if (member is not { State.Value: EmergencyStaffState.Idling, CurrentActivity: EmergencyStaffActivity.Idle }
                && now - seen.Since > _stuckAfter)
                Assert.Fail($"A member has stood still since {seen.Since} as {look}");
        }
    }

    private void AssertEveryTicketHasAHolder()
    {
        // A ticket that no member holds would keep its place in the queue with nobody to give it
        // up. The match is by reference, so a different ticket with equal contents does not count
        // as the one held. Empty queues pass.
        var members = Members.ToList();
        foreach (var queue in Enum.GetValues<Game.Operations.Queuing.FireStationQueueIdentifier>())
            Assert.All(Station.QueueModelPool.GetQueueModel(queue).Queue, ticket =>
                Assert.Contains(members, m => m.QueueTicket.Matches(held => ReferenceEquals(held, ticket))));
    }

    [Fact]
    public void In_the_desert_town_a_truck_called_home_while_it_fills_at_the_pump_ends_its_fill_and_parks()
    {
        var (desert, station, truck) = OpenTheDesert();
        var refillStation = station.UpgradeableItemPool.GetUpgradeableItems(AreaType.WaterStationPlatform).First(i => i.ItemType == 2);
        var lane = desert.Resolve<IWaterRefillStationInteractionModelPool>().GetByItemId(refillStation.ItemId);
        var lines = desert.Resolve<IWaterStationDriveThroughModel>();
        // The truck must be caught while the lane is filling, since that is the state which the
        // early return home has to undo.
        _game.RunUntil(() => lane.IsRefilling.Value, maxFrames: 60 * 240, what: "the truck filling at the pump");

        // What letting its crew go does to a vehicle on its way (the call itself is paid then).
        truck.State.Value = EmergencyVehicleState.Idle;
        _game.Frames(2);

        Assert.False(lane.IsRefilling.Value, "the lane still fills a truck that went home");
        // The progress must go back to zero, not stay at the point the fill had reached.
        Assert.Equal(0.0, lane.RefillProgress.Value);
        // A place left in the waiting line or in a drive-through lane would belong to a truck that
        // is no longer there, so both kinds of queue must be empty.
        Assert.Empty(lines.PreQueue.Queue);
        Assert.All(lines.DriveThroughQueues, l => Assert.Empty(l.Queue));
        // The driving model keeps its own state and its own paths beside the vehicle's state, so
        // both are checked: a path left over would still be waiting for a parked truck.
        Assert.Equal(DrivingVehicleState.Idle, truck.DrivingVehicleModel.VehicleState.Value);
        Assert.Empty(truck.DrivingVehicleModel.PathsQueue);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_the_desert_town_a_truck_fills_at_the_water_station_on_its_way_and_is_paid()
    {
        var (desert, _, truck) = OpenTheDesert();
        var cash = desert.Resolve<ICashPersistence>().Cash;
        // Each game hour also pays the city's estimated profit, wages taken off; only the call's payout counts here.
        var hourly = new List<double>();
        using var hours = desert.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(hourly.Add);
        // No frame runs between the subscription and this reading, so each hourly profit that
        // enters the cash afterwards is also in the list.
        var before = cash.Value;

        _game.RunUntil(() => truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 120, what: "the truck out");
        _game.RunUntil(() => truck.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 240, what: "the truck home from the water");
        _game.Frames(2);

        // If the cash goes from 1000 to 1300 while the hours paid 250, then 1050 is left, which is
        // above 1000, so the call paid something.
        Assert.True(cash.Value - hourly.Sum() > before, "the desert call paid nothing");
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Switches to the desert town and buys its first station's water tower, first pump and first room items.</summary>
    private (Foundation.Scopes.IScope Desert, IFireStationModel Station, IEmergencyVehicleModel Truck) OpenTheDesert()
    {
        ReachCity();
        // The savegame is created before the switch, so the desert town has one to start from.
        Level.Resolve<ICityPersistencePool>().CreateSavegame(CityId.DesertCity);
        Level.Resolve<ICitySwitchService>().SwitchTo(CityId.DesertCity);
        // InCity already held in the first city, so the wait also asks for the desert level's own
        // scope.
        _game.RunUntil(() => _game.Host.SceneScope(CityConfig.LevelScene(2)) is not null && _game.InCity, what: "in the desert town");
        _game.Frames(5);
        var desert = _game.Host.SceneScope(CityConfig.LevelScene(2))!;
        var station = desert.Resolve<IFireStationModels>().GetFireStation(1);
        Assert.NotNull(desert.Resolve<WaterStationLayout>());
        // The cash is for the purchases below, which take only items at level 0 that need area
        // level 1: up to two on the water platform, and one of type 1 in each other area. Each
        // choice is copied to a list before buying, because an upgrade changes the level that the
        // filter reads.
        desert.Resolve<ICashPersistence>().Cash.Value = 5000;
        // The tower and its first refill station, and whatever of the truck, locker, table and toilet is not given.
        foreach (var area in new[] { AreaType.WaterStationPlatform, AreaType.Garage, AreaType.Equipment, AreaType.Kitchen, AreaType.Bathroom })
            foreach (var item in station.UpgradeableItemPool.GetUpgradeableItems(area).Where(i => i.LevelModel.Level.Value == 0 && i.UpgradeModel.AreaLevelRequirement == 1)
                         .Where(i => i.ItemType == 1 || area == AreaType.WaterStationPlatform).Take(area == AreaType.WaterStationPlatform ? 2 : 1).ToList())
                item.UpgradeModel.Upgrade();
        // Shows that the purchases above left nothing on the water platform unbought.
        Assert.All(station.UpgradeableItemPool.GetUpgradeableItems(AreaType.WaterStationPlatform), i => Assert.Equal(1, i.LevelModel.Level.Value));
        return (desert, station, station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0]);
    }

    private void ReachCity()
    {
        // Needed after each restart as well as at the start; the few frames that follow let the
        // freshly loaded city settle.
        _game.RunUntil(() => _game.InCity, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>Buys what the introduction has the player buy and hires an operator and a crew.</summary>
    private void OpenForBusiness()
    {
        // The rooms are fitted out before anyone is hired, so the staff find a truck and lockers
        // when they arrive.
        foreach (var (area, item) in _firstPurchases)
            Item(area, item).UpgradeModel.Upgrade();
        // The lobby's hiring brings the operator and the garage's brings the crew; one garage hire
        // makes four firefighters.
        Station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        Station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
        Assert.All(_firstPurchases, p => Assert.Equal(1, Item(p.Area, p.Item).LevelModel.Level.Value));
    }

    /// <summary>
    /// Expects the vehicle to show exactly one look at the time, and that look to carry a dust
    /// emitter under the hook's name; otherwise it throws.
    /// </summary>
    private static Engine.World.Rendering.ParticleEmitter Dust(EmergencyVehicleView view) =>
        view.VisualProgressionView.Value.Single().Root.Find(VehicleLookHooks.DustName)!.GetComponent<Engine.World.Rendering.ParticleEmitter>()!;

    /// <summary>
    /// Throws if the area has no item of that number, so a wrong pair fails here and not in a later
    /// check.
    /// </summary>
    private Game.FireStation.Items.IUpgradeableItem Item(AreaType area, int itemId) =>
        Station.UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == itemId);
}
