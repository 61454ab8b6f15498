/*
 * Follows the fire boat of the lagoon town from its garage to a fire and back. The first scenario
 * opens the garage panel, checks its wording and the starting staff, then waits for the boat to
 * drive out and samples its position until it is idle again; the samples show whether it kept to
 * water or bay and how far it went. The second opens the statistics and checks that the garage
 * goes by its boats there. Both start from the same seed and time and enter the event town first.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The lagoon town answers its fires by boat: the garage names and pictures a fire boat, and a call takes the boat down
/// its slip and over the water to the fire and back into its bay without ever touching a road.
/// </summary>
public sealed class EventTownBoatScenarios
{
    [Fact]
    public void In_the_lagoon_town_the_garage_holds_a_fire_boat_that_answers_a_call_over_the_water_and_comes_home_to_its_bay()
    {
        using var game = new GameDriver(seed: 31, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var level = EventCityPlay.Level(game);
        // The rest of the scenario is written for this theme, so another one fails here first.
        Assert.Equal(EventTheme.TropicalCity, level.Resolve<IEventCityFeatureModel>().Current.Value.Single().MetaModel.Theme);

        var views = level.Resolve<IFireStationViewPool>().GetFireStationViewById(1);
        var garage = views.GetAreaView(AreaType.Garage).Layout;
        var panel = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<AreaInfoPanelView>();
        // Taps an area by projecting the centre of its click collider onto the screen and pressing
        // and releasing there, two frames apart. The projection also tells whether the point lies
        // in front of the camera, which is checked before the press because a point behind it
        // cannot be tapped.
        void Open(AreaType area)
        {
            var (at, inFront) = game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(views.GetAreaView(area).Layout.ClickCollider.WorldBox.Center);
            Assert.True(inFront);
            game.Host.Input.PointerDown(0, at);
            game.Frames(2);
            game.Host.Input.PointerUp(0, at);
            game.Advance(TimeSpan.FromSeconds(1));
            Assert.True(panel.IsShown, $"the {area}'s panel did not open");
        }

        Open(AreaType.Garage);
        Assert.Contains("Fire boat 1", game.VisibleTexts());
        Assert.DoesNotContain(game.VisibleTexts(), t => t.Contains("Fire truck", StringComparison.Ordinal));
        // The station comes with its first boat and a crew for it, and an operator for the phone.
        var staff = level.Resolve<IFireStationPersistencePool>().GetFireStationPersistence(CityId.EventCity, 1).Staff;
        // The pair reads lobby, then garage: one operator and a crew of four.
        Assert.Equal((1, 4), (staff[AreaType.Lobby].StaffAmount.Value, staff[AreaType.Garage].StaffAmount.Value));
        Assert.DoesNotContain(game.VisibleTexts(), static t => t.StartsWith("Buy", StringComparison.Ordinal));
        // Growing the garage makes room for boats too.
        game.Click(panel.TabButtons.Single(static t => t.TabType == AreaInfoPanelTabType.Expand).TabButton);
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Room for more fire boats and their crews.", panel.ExpandTab.Description.Text);
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));

        var boat = level.Resolve<IFireStationModels>().GetFireStation(1).EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0];
        Assert.Equal(EmergencyVehicleType.Boat, boat.VehicleType);
        // The boat has to be seen driving first: while it is still idle, the wait for its return
        // would end at once.
        game.RunUntil(() => boat.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 180, what: "the boat out on a call");
        var view = level.Resolve<IEmergencyVehicleViewPool>().GetView(boat);
        var scene = level.Resolve<CityScene>();
        var bay = garage.FloorBounds;
        var water = scene.Water;
        var off = new List<System.Numerics.Vector3>();
        // A boat that stayed in its bay would leave the list of bad positions empty, so the
        // greatest z it reaches is kept and checked as well.
        var farthest = 0f;
        // The condition also records: whenever it is evaluated it updates the farthest z and notes
        // a bad position, and it ends the wait once the boat is idle.
        game.RunUntil(() =>
        {
            var p = view.Position;
            farthest = MathF.Max(farthest, p.Z);
            // A position counts against the boat only while it is visible and lies neither in a
            // water rectangle nor on the garage floor. A floor with its minimum at x 10, z 20 and
            // a size of 4 by 6 covers x 10 to 14 and z 20 to 26.
            if (view.Visible && !water.Any(r => r.Contains(p.X, p.Z)) && !new FloorRect(bay.Min.X, bay.Min.Z, bay.Size.X, bay.Size.Z).Contains(p))
                off.Add(p);
            return boat.State.Value == EmergencyVehicleState.Idle;
        }, maxFrames: 60 * 180, what: "the boat home again");

        Assert.True(off.Count == 0, $"the boat left the water {off.Count} times, such as at {string.Join(", ", off.Take(3))}");
        // It went as far as the canal behind the plots.
        Assert.True(farthest > scene.Stations[0].CanalSouth, $"the boat got no farther than z {farthest}");
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_the_lagoon_town_the_statistics_name_the_garage_by_its_fire_boats()
    {
        using var game = new GameDriver(seed: 31, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        EventCityPlay.OpenTheFeature(game);
        EventCityPlay.EnterTheEvent(game);
        var level = EventCityPlay.Level(game);
        var views = level.Resolve<IFireStationViewPool>().GetFireStationViewById(1);
        // The pointer goes down and up at the projected centre of the garage's collider, which is
        // usable only when it lies in front of the camera.
        var (at, inFront) = game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(views.GetAreaView(AreaType.Garage).Layout.ClickCollider.WorldBox.Center);
        Assert.True(inFront);
        game.Host.Input.PointerDown(0, at);
        game.Frames(2);
        game.Host.Input.PointerUp(0, at);
        game.Advance(TimeSpan.FromSeconds(1));
        // The station comes with a boat in the bay and a crew for it, so the garage has a row among the bottlenecks.
        Assert.Contains("Fire boat 1", game.VisibleTexts());
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));

        game.Click("Stats");
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<StatisticsPanelView>().IsShown);
        Assert.Contains("Fire boats", game.VisibleTexts());
        // Both names are checked, since a row for boats beside one for trucks would satisfy the
        // first assertion alone.
        Assert.DoesNotContain("Fire trucks", game.VisibleTexts());
        game.AssertNoUnexpectedErrors();
    }
}
