/*
 * Runs a whole call in the operations rig while a lane gate view, built and bound here, follows
 * the real drive-through. On each check of RunUntil the state of the lane is reduced to one word
 * and the gate's angle is measured, until cash arrives. The sequence of words and the widest angle
 * are then compared with one clean visit of one truck.
 */
using System.Numerics;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Tests.Operations;

namespace Pyrelane.Game.Tests.FireStation.WaterStation;

/// <summary>A call played from ring to cash with the water station's lane gate drawn over the running drive-through.</summary>
public sealed class DriveThroughGateTests
{
    [Fact]
    public void A_truck_queues_and_fills_in_its_lane_whose_gate_shows_the_filling_opens_as_it_pulls_away_and_shuts_behind_it()
    {
        using var rig = new OperationsRig(waterStation: true);
        var lane = rig.WaterStation.Lanes[0];
        var layout = new WaterStationBuilder(rig.Loop.Tree).Build(new Vector3(100, 0, 100), 1, [lane.ItemId], []);
        var owner = rig.Resolve<IDisposer>();
        var driveThrough = rig.Resolve<IWaterStationDriveThroughModel>();
        var model = new WaterStationLaneGateModel.Factory(driveThrough, rig.Logger, owner).Create(1, lane);
        var view = new WaterStationLaneGateView(layout.Gates[0], rig.Loop.Tweens);
        new WaterStationLaneGateController.Factory(rig.Refills!, new WaterRefillProgressIndicatorStateProvider.Factory(), owner)
            .Create(model, view);
        var filling = layout.Gates[0].Signs[1];
        var seen = new List<string>();
        // Notes a state only when it differs from the last one, so many frames of filling count as
        // one entry while a return to "empty" is still recorded.
        void Note(string what)
        {
            if (seen.Count == 0 || seen[^1] != what)
                seen.Add(what);
        }

        var widest = 0f;
        rig.StartFigures();
        rig.RunUntil(() =>
        {
            var head = driveThrough.DriveThroughQueues[0].Queue.Count > 0;
            // The angle between two rotations is twice the arc cosine of their dot product: a
            // quarter turn gives 0.707, so 45 degrees doubled to 90. The absolute value treats a
            // quaternion and its negative as the same rotation, and the clamp keeps rounding above
            // 1 from giving NaN.
            var turn = MathF.Abs(Quaternion.Dot(view.GateRotatingPart.LocalRotation, view.ClosedGateLocalRotation));
            widest = MathF.Max(widest, 2 * MathF.Acos(Math.Clamp(turn, 0, 1)));
            // The order decides ties: a lit filling sign wins over an open gate, and an open gate
            // over a truck merely standing in the lane.
            Note(filling.ActiveSelf ? "filling" : model.IsGateOpen.Value ? "open" : head ? "in lane" : "empty");
            return rig.Cash > 0;
        }, "the call is paid");

        Assert.Equal(["empty", "in lane", "filling", "open", "empty"], seen);
        Assert.InRange(widest, float.DegreesToRadians(80), float.DegreesToRadians(91));
        Assert.True(view.Gate.ActiveSelf);
        Assert.Equal(view.ClosedGateLocalRotation, view.GateRotatingPart.LocalRotation);
        Assert.Equal((1, EmergencyVehicleState.Idle), (rig.Refills!.Fills, rig.Truck.State.Value));
        Assert.Empty(rig.Logger.Errors);
    }
}
