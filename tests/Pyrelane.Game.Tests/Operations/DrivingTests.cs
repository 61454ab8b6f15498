/*
 * Covers the geometry of the roads, the choice of a road for a station, and how long a truck stays
 * at a call. The road tests work on plain paths and a container, without a rig. The timing test
 * runs the truck's resolving model in game time: BeginDispatch starts the measurement,
 * BeginResolve is given the length of the drive back, and an event marks the end of the stay.
 */
using System.Numerics;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;
using Pyrelane.Game.Operations.Driving.DrivingPaths;

namespace Pyrelane.Game.Tests.Operations;

public sealed class DrivingTests
{
    private static readonly Vector3 _parking = new(0, 0, -3);

    [Fact]
    public void A_road_is_joined_and_left_by_a_perpendicular_from_the_parking_place()
    {
        var points = new[] { new Vector3(-5, 0, 0), new Vector3(5, 0, 0), new Vector3(5, 0, 10) };
        var outbound = new DrivingPath(1, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.DriveOut), points);
        var back = new DrivingPath(1, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.Return), points.Reverse().ToList());

        // The parking place at (0, 0, -3) projects onto the first stretch at the origin, which
        // replaces the road's own start at (-5, 0, 0). The way back mirrors this on its last
        // stretch.
        Assert.Equal([_parking, Vector3.Zero, new Vector3(5, 0, 0), new Vector3(5, 0, 10)], outbound.GetWaypoints(_parking));
        Assert.Equal([new Vector3(5, 0, 10), new Vector3(5, 0, 0), Vector3.Zero, _parking], back.GetWaypoints(_parking));
        // The length is 10 + 10 along the road's own points, without the 3 to the parking place.
        Assert.Equal(20, outbound.GetPathLength());
        // The projection is not held to the stretch: the result at x = -8 lies beyond its end at
        // -5.
        Assert.Equal(new Vector3(-8, 0, 0), DrivingPath.Project(new Vector3(-8, 0, 4), points[0], points[1]));
    }

    [Fact]
    public void A_road_shared_by_every_station_serves_one_that_has_none_of_its_own_and_a_missing_road_is_logged()
    {
        var logger = new RecordingLogger();
        var shared = new DrivingPath(0, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.DriveOut), [Vector3.Zero, Vector3.One]);
        var own = new DrivingPath(2, IncidentType.Fire, new(DrivingStep.GoTo, DrivingPathKey.DriveOut), [Vector3.One, Vector3.Zero]);
        // The shared road, under station 0, comes first in the list, yet station 2 must still get
        // its own.
        var roads = new DrivingPathContainer([shared, own], logger);

        Assert.Same(shared, roads.GetDrivingPath(1, IncidentType.Fire, DrivingStep.GoTo, DrivingPathKey.DriveOut).ValueOr(default(IDrivingPath)!));
        Assert.Same(own, roads.GetDrivingPath(2, IncidentType.Fire, DrivingStep.GoTo, DrivingPathKey.DriveOut).ValueOr(default(IDrivingPath)!));
        Assert.False(roads.GetDrivingPath(1, IncidentType.Medical, DrivingStep.GoTo, DrivingPathKey.Return).IsPresent);
        Assert.Equal(["Path (1 Medical GoTo Return) could not be found"], logger.Errors);
    }

    /// <summary>
    /// The outbound drive is measured in game time, so a device clock set back or ahead on the way (by the player or a
    /// time server) neither keeps the truck at the scene for the hours it jumped nor sends it home at once.
    /// </summary>
    [Theory]
    [InlineData(45.8, 10.2, 9.5, 25, 0)]
    [InlineData(20, 25, 4, 0, 0)]
    [InlineData(45.8, 10.2, 9.5, 25, -60)]
    [InlineData(45.8, 10.2, 9.5, 25, 60)]
    public void The_stay_at_the_call_is_what_the_resolution_duration_leaves_in_whole_seconds_whatever_the_device_clock_does(
        double resolution, double outbound, double returnDrive, int stay, int clockJumpMinutes)
    {
        using var rig = new OperationsRig(RigSavegame.New(0, 0), s => s.Set(StatType.ResolutionDuration, resolution));
        var timing = rig.Truck.ResolvingStateModel;
        // If the event never fires, this stays at -1 and the difference from the arrival time
        // falls far outside the accepted range.
        var expired = -1.0;
        timing.ReturnTimeExpired.Subscribe(() => expired = rig.Elapsed);
        timing.BeginDispatch();
        rig.Seconds(outbound / 2);
        // The clock jumps halfway through the drive out, while the time is being measured.
        rig.SetClock(TimeSpan.FromMinutes(clockJumpMinutes));
        rig.Seconds(outbound / 2);
        var arrived = rig.Elapsed;

        timing.BeginResolve(TimeSpan.FromSeconds(returnDrive));
        rig.Seconds(stay + 0.5);

        Assert.InRange(expired - arrived, stay - 0.05, stay + 0.05);
    }
}
