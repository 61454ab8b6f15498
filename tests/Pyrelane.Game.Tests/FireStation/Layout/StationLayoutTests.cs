/*
 * Runs three theories over each pairing of floor plan and station that Stations names; Build turns
 * the two names back into content and a layout in a fresh scene tree. The station tables are read
 * from folders under ContentTests.Root, both when the cases are listed and when a case is built.
 * The other tests build chosen plans or cities to check the sites, the water station, the
 * waypoints and the refusal of a station with too many items.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Layout.Routes;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Tests.GameData;

namespace Pyrelane.Game.Tests.FireStation.Layout;

/// <summary>
/// Builds every floor plan with every station the shipped tables hold and with every place taken, and checks what a
/// figure or vehicle will rely on: each place it is sent to lies on the walkable floor of the rooms built at that
/// expansion level and can be walked to from the spawn point, queues are straight and clear, and trips join the bays.
/// </summary>
public sealed class StationLayoutTests
{
    /// <summary>
    /// Cases travel as plain strings that Build understands: one of the two fixed words, or a city
    /// prefix ending in a slash followed by the station id. A new kind of case needs an arm in
    /// Build's switch as well, or it is parsed as a city station. A city whose folder is absent
    /// adds no cases and fails nothing.
    /// </summary>
    public static TheoryData<string, string> Stations()
    {
        var data = new TheoryData<string, string>();
        foreach (var plan in FloorPlans.All)
        {
            data.Add(plan.Name, "full");
            data.Add(plan.Name, "full without medical");
            foreach (var prefix in CityPrefixes())
                foreach (var station in City(prefix).FireStationData.GetFireStationIds())
                    data.Add(plan.Name, $"{prefix}{station}");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void Every_place_a_figure_is_sent_to_is_on_the_floor_built_at_that_level_and_reachable(string planName, string station)
    {
        var (layout, content) = Build(planName, station);
        var floor = layout.Walkable;
        var spawn = layout.SpawnPoint.Position;
        Assert.True(floor.IsWalkable(spawn), "the spawn point is off the walkable floor");
        // Corridors are given in the plan's coordinates while the places to check are in the
        // scene's, so they are shifted by the root's position before the two are compared.
        var corridors = layout.Plan.Corridors.Select(c => c with { X = c.X + layout.Root.Position.X, Z = c.Z + layout.Root.Position.Z }).ToList();

        foreach (var room in layout.Rooms)
            for (var level = 1; level <= room.Templates.Count; level++)
            {
                // Levels count from 1 and the templates from 0, hence the step back by one.
                var built = room.Templates[level - 1].FloorBounds;
                bool OnBuiltFloor(Vector3 p) =>
                    (p.X >= built.Min.X && p.X <= built.Max.X && p.Z >= built.Min.Z && p.Z <= built.Max.Z) || corridors.Any(c => c.Contains(p));
                // Items and parked vehicles join from the level that brings them, as their places
                // may lie on floor that a smaller room lacks. Queue places and targets carry no
                // level, so they must already fit the smallest room.
                var places = room.Items.Where(item => item.AreaLevel <= level)
                    .SelectMany(item => item.InteractionPoints.Select(point => ($"slot of item {item.ItemId}", point.Position))
                        .Append(($"staff place of item {item.ItemId}", item.StaffPose.Position)))
                    .Concat(room.Parking.Where(p => room.Item(p.ItemId)!.AreaLevel <= level)
                        .SelectMany(p => p.BoardingPoints.Select(b => ($"boarding place of item {p.ItemId}", b.Position))))
                    .Concat(room.Queues.SelectMany(q => Enumerable.Range(0, q.Capacity).Select(i => ($"place {i} of queue {q.Kind}", q.Place(i)))))
                    .Concat(room.Queues.Where(q => q.PostQueueTarget is not null).Select(q => ($"target of queue {q.Kind}", q.PostQueueTarget!.Value)));
                foreach (var (what, where) in places)
                {
                    var context = $"{what} in {room.Area} at level {level} ({layout.Plan.Name}, {station})";
                    // The walkable floor is the same object for each level, so on its own it
                    // cannot tell whether a place lies in a room that is still small. The bounds
                    // check covers that, and the path search catches walkable spots that are cut
                    // off from the spawn point.
                    Assert.True(floor.IsWalkable(where), $"{context} is off the walkable floor at {where}");
                    Assert.True(OnBuiltFloor(where), $"{context} is outside the rooms built at that level");
                    Assert.True(floor.FindPath(spawn, where) is not null, $"{context} cannot be walked to from the spawn point");
                }

                // The camera and the lesson's arrow aim there, so it must be in the room as built.
                Assert.True(OnBuiltFloor(room.FocusPoint.Position),
                    $"the focus of {room.Area} at level {level} ({layout.Plan.Name}, {station}) is outside the room built then");
            }

        Assert.All(content.Areas, area => Assert.NotNull(layout.Room(area)));
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void Items_get_their_slots_vehicles_their_crew_and_queues_run_straight_and_clear(string planName, string station)
    {
        var (layout, content) = Build(planName, station);
        foreach (var item in content.Items)
        {
            var room = layout.Room(item.Area)!;
            var placed = room.Item(item.ItemId);
            Assert.NotNull(placed);
            Assert.Equal(item.Slots, placed.InteractionPoints.Count);
            // Vehicles in the garage take a crew of 4 and the others 3, the same numbers
            // IncidentsConfigStub gives. Single also demands exactly one parking place per vehicle
            // item.
            if (StationContent.IsVehicle(item.Area, item.ItemType))
                Assert.Equal(item.Area == AreaType.Garage ? 4 : 3, room.Parking.Single(p => p.ItemId == item.ItemId).BoardingPoints.Count);
        }

        // Slots are gathered over the whole station, so a queue's target may not coincide with a
        // slot in another room either.
        var slots = layout.Rooms.SelectMany(r => r.Items).SelectMany(i => i.InteractionPoints).Select(p => p.Position).ToList();
        foreach (var queue in layout.Rooms.SelectMany(r => r.Queues))
        {
            Assert.Equal(StationBuilder.QueueSpacing, queue.Spacing);
            Assert.True(queue.Capacity >= 6, $"queue {queue.Kind} holds only {queue.Capacity}");
            // Only the line between the first two corners is walked, in steps of 0.02, which gives
            // about fifty samples. A queue with a further bend would be checked on its first leg
            // alone.
            var (front, back) = (queue.Corners[0], queue.Corners[1]);
            for (var t = 0f; t <= 1; t += 0.02f)
                Assert.True(layout.Walkable.IsWalkable(Vector3.Lerp(front, back, t)), $"queue {queue.Kind} is blocked at {Vector3.Lerp(front, back, t)}");
            if (queue.PostQueueTarget is { } target)
                Assert.DoesNotContain(slots, slot => Vector3.Distance(slot, target) < 0.05f);
        }
    }

    [Theory]
    [MemberData(nameof(Stations))]
    public void Trips_leave_across_the_bays_and_come_back_through_them_facing_out(string planName, string station)
    {
        var (layout, _) = Build(planName, station);
        // Rooms without parking have no trips to check. Of those that remain, the garage is
        // matched with the fire paths and any other with the medical ones.
        foreach (var garage in layout.Rooms.Where(r => r.Parking.Count > 0))
        {
            var paths = layout.DrivingPaths.Where(p => p.Incident == (garage.Area == AreaType.Garage
                ? global::Pyrelane.Game.Operations.IncidentType.Fire : global::Pyrelane.Game.Operations.IncidentType.Medical)).ToList();
            var driveOut = paths.Single(p => p.Key == RouteKey.DriveOut);
            var back = paths.Single(p => p.Key == RouteKey.Return);
            // The return must begin at exactly the point where the drive out ends, with no
            // tolerance, so that a vehicle does not jump between the two paths.
            Assert.Equal(driveOut.Points[^1], back.Points[0]);
            Assert.All([driveOut, back], p => Assert.True(p.Points.Count >= 2 && p.ProjectFirstPoint));
            foreach (var parking in garage.Parking)
            {
                var bay = parking.Pose.Position;
                // The legs that join the bays run straight across them, in front and behind.
                Assert.Equal(driveOut.Points[0].Z, driveOut.Points[1].Z);
                Assert.Equal(back.Points[^1].Z, back.Points[^2].Z);
                // The front of the station lies towards lower z: the drive out starts on that side
                // of the bay, and the return ends on the higher side, behind it.
                Assert.True(driveOut.Points[0].Z < bay.Z && back.Points[^1].Z > bay.Z);
                // The last leg of the return may run either way along x, so its ends are sorted
                // before asking whether the bay lies between them.
                Assert.InRange(bay.X, Math.Min(back.Points[^1].X, back.Points[^2].X), Math.Max(back.Points[^1].X, back.Points[^2].X));
                // For unit vectors a dot product above 0.99 allows a turn of about 8 degrees away
                // from straight out along negative z.
                Assert.True(Vector3.Dot(parking.Pose.Forward, new Vector3(0, 0, -1)) > 0.99f, "vehicles park facing out of the front");
            }
        }
    }

    [Fact]
    public void The_sites_stand_outside_the_built_group_and_the_station_cities_keep_their_stations_out_of_one_view()
    {
        var (layout, _) = Build(FloorPlans.Classic.Name, "full");
        Assert.DoesNotContain(layout.ConstructionSite.Root, layout.BuiltGroup.SelfAndDescendants());
        Assert.DoesNotContain(layout.ComplexSite!.Root, layout.BuiltGroup.SelfAndDescendants());
        Assert.Equal(layout.ConstructionSite.FocusPoint.Position + new Vector3(0, 3.5f, 0), layout.ConstructionSite.TimerAnchor.Position);
        Assert.Equal(LayoutLayers.FireStation, layout.Proximity.Box.Layer);
        // The equality works in both directions: level 3 must have no construction object, and
        // each lower level must have one.
        Assert.All(layout.Rooms.SelectMany(r => r.Templates), t => Assert.Equal(t.Level == 3, t.ConstructionObject is null));

        // Takes the larger side of the visible ground, so the gap is wide enough whichever way
        // that side lies on the screen.
        var widest = MathF.Max(CityView.VisibleGround.X, CityView.VisibleGround.Y);
        foreach (var city in new[] { CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity })
        {
            var tree = NewTree();
            var footprints = CityPlans.For(city).Stations
                .Select(site => new StationBuilder(tree).Build(StationContent.FullyFurnished(site.StationId, true), site.Plan, site.Origin).Footprint)
                .ToList();
            // Compares each station with the one before it along x only, which relies on the city
            // plan listing its stations by rising x. With one footprint ending at x 40 and the
            // next starting at 100, the gap is 60. The message counts stations from 1, hence i and
            // i + 1.
            for (var i = 1; i < footprints.Count; i++)
                Assert.True(footprints[i].Min.X - footprints[i - 1].Max.X > widest,
                    $"stations {i} and {i + 1} of {city} are closer than the widest view ({widest:F0})");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_water_station_has_a_look_per_open_lane_count_a_gate_and_a_path_per_lane_and_trips_that_join_up(int lanes)
    {
        var tree = NewTree();
        var sites = CityPlans.For(CityId.DesertCity);
        var stations = sites.Stations
            .Select(site => new StationBuilder(tree).Build(StationContent.FullyFurnished(site.StationId, true), site.Plan, site.Origin)).ToList();
        // The item ids start at 2 while lanes are numbered from 1, so code that mixes up the two
        // fails: three lanes have ids 2, 3, 4 and lane numbers 1, 2, 3.
        var refills = Enumerable.Range(2, lanes).ToList();
        var water = new WaterStationBuilder(tree).Build(sites.WaterStation!.Value, 1, refills, stations);

        // There is a look for each count of open lanes from none to all, so three lanes need four
        // looks.
        Assert.Equal(lanes + 1, water.LooksByOpenLanes.Count);
        Assert.Equal(refills, water.Gates.Select(g => g.RefillStationItemId));
        Assert.Equal(Enumerable.Range(1, lanes), water.Gates.Select(g => g.LaneNumber));
        // Station id 0 marks the paths that the stations share. Their order is checked too: the
        // way to the queue first, then the lanes by number.
        var shared = water.DrivingPaths.Where(p => p.StationId == 0).ToList();
        Assert.Equal(RouteKey.WaterStationPreQueue, shared[0].Key);
        Assert.Equal(Enumerable.Range(1, lanes).Select(DrivingPathLayout.Lane), shared.Skip(1).Select(p => p.Key));
        Assert.All(shared, p => Assert.Equal(RouteStep.WaterStation, p.Step));
        foreach (var station in stations)
        {
            var on = water.DrivingPaths.Single(p => p.StationId == station.StationId && p.Key == RouteKey.DriveOutWaterStation);
            var back = station.DrivingPaths.Single(p => p.Incident == global::Pyrelane.Game.Operations.IncidentType.Fire && p.Key == RouteKey.Return);
            // The way on from the water must end exactly where that station's own return begins,
            // which ties paths from two separate builders together.
            Assert.Equal(back.Points[0], on.Points[^1]);
            Assert.Single(water.DrivingPaths, p => p.StationId == station.StationId && p.Key == RouteKey.GoToWaterStation);
        }

        // An empty refill list is refused, so a caller must have at least one lane before
        // building.
        Assert.Throws<ArgumentOutOfRangeException>(() => new WaterStationBuilder(tree).Build(Vector3.Zero, 1, [], stations));
    }

    [Fact]
    public void Every_city_has_a_waypoint_container_and_only_the_first_city_the_introduction_waypoints_once_each()
    {
        // The markers are made in this tree, while the layout they take positions from comes from
        // the separate tree inside Build.
        var tree = NewTree();
        var (layout, _) = Build(FloorPlans.Classic.Name, "full");
        var (idle, marks) = SceneMarkers.Waypoints(tree, CityId.IdleCity, layout);
        var (capital, none) = SceneMarkers.Waypoints(tree, CityId.CapitalCity, layout);

        Assert.Equal([SceneMarkers.LobbyIncidents, SceneMarkers.FireStation, SceneMarkers.WaitingRoomIncidents], marks.Select(w => w.Id));
        Assert.Equal(layout.Room(AreaType.Lobby)!.FocusPoint.Position, marks[0].Anchor.Position);
        // The introduction's anchors hang directly under the returned container. The capital city
        // gets a container as well, but no marks.
        Assert.All(marks, w => Assert.Same(idle, w.Anchor.Parent));
        Assert.Empty(none);
        Assert.NotNull(capital);
    }

    [Fact]
    public void A_station_with_more_items_of_a_kind_than_its_room_has_places_is_refused_by_name()
    {
        // The ids run from 101 to 104 and the error must name 104, so the first three items find
        // places and the fourth is the one refused.
        var phones = Enumerable.Range(1, 4).Select(i => new StationItem(AreaType.Lobby, 100 + i, 1, 1, 0)).ToList();
        var content = new StationContent(7, [AreaType.Lobby], phones, HasComplex: false);

        var error = Assert.Throws<InvalidOperationException>(
            () => new StationBuilder(NewTree()).Build(content, FloorPlans.Classic, Vector3.Zero));
        Assert.Contains("item 104", error.Message, StringComparison.Ordinal);
        Assert.Contains("station 7", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Places the station at x 150 instead of the origin, so a coordinate left in the plan's own
    /// frame shows up as a miss. Any station name other than the two fixed ones is split after its
    /// first slash: a name ending in "/2" gives the part up to and including the slash as the city
    /// prefix, and 2 as the id. The content is returned too, so tests can compare what was asked
    /// for with what was built.
    /// </summary>
    private static (StationLayout Layout, StationContent Content) Build(string planName, string station)
    {
        var plan = FloorPlans.All.Single(p => p.Name == planName);
        var content = station switch
        {
            "full" => StationContent.FullyFurnished(1, medical: true),
            "full without medical" => StationContent.FullyFurnished(1, medical: false),
            _ => StationContent.From(City(station[..(station.IndexOf('/') + 1)]), int.Parse(station[(station.IndexOf('/') + 1)..],
                System.Globalization.CultureInfo.InvariantCulture)),
        };
        var tree = NewTree();
        return (new StationBuilder(tree).Build(content, plan, new Vector3(150, 0, 0)), content);
    }

    /// <summary>
    /// Each call gives a tree of its own with one active scene, so objects from one build cannot
    /// turn up in the checks of another.
    /// </summary>
    private static SceneTree NewTree()
    {
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "Level"));
        return tree;
    }

    /// <summary>
    /// Folder names get a slash appended to match the form CityDataPool.PrefixOf returns; folders
    /// that belong to none of the three cities are passed over.
    /// </summary>
    private static IEnumerable<string> CityPrefixes() =>
        Directory.GetDirectories(ContentTests.Root).Select(d => Path.GetFileName(d) + "/")
            .Where(p => new[] { CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity }.Select(CityDataPool.PrefixOf).Contains(p));

    private static CityData City(string prefix) =>
        new(prefix, new ImportEntityProvider(new FileTableSource(ContentTests.Root)), new RecordingLogger());
}
