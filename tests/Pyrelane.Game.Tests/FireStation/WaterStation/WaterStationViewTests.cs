/*
 * Checks what the water station shows as its items are bought, its gates move and its tower fills.
 * The tests take a WaterScene, change levels or storage on the real models, and read the result
 * from the views, since the controllers react through reactive properties. Gate swings need
 * Animate to run the tweens, and filling needs a call of the tower's Update. For the swing test
 * GateModel replaces the real gate model, so that opening and visibility can be set without
 * trucks.
 */
using System.Numerics;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.FireStation.WaterStation.Views;

namespace Pyrelane.Game.Tests.FireStation.WaterStation;

public sealed class WaterStationViewTests
{
    [Fact]
    public void The_station_wears_the_look_of_its_open_lanes_and_shows_each_gate_and_refill_station_once_bought()
    {
        using var scene = new WaterScene();
        var (gate1, gate2) = (scene.View.LaneGates[0], scene.View.LaneGates[1]);
        var refill = scene.View.PlatformView.GetItemView(2)!;
        Assert.Same(scene.View, scene.World.Resolve<IWaterStationFeatureProvider>().WaterStationView.Value.Single());
        Assert.Equal(["0 lanes open"], scene.Looks);
        Assert.Equal((false, false, false), (gate1.Gate.ActiveSelf, gate2.Gate.ActiveSelf, refill.Visible));

        // Levels are raised straight on the level model, without a purchase. The tower opens no
        // lane, so after items 1 and 2 the look is that of one lane.
        scene.Item(1).LevelModel.LevelUp();
        scene.Item(2).LevelModel.LevelUp();
        Assert.Equal(["1 lanes open"], scene.Looks);
        Assert.Equal((true, false, true), (gate1.Gate.ActiveSelf, gate2.Gate.ActiveSelf, refill.Visible));
        // The new look has replaced the old one and sits at its parent's origin.
        Assert.Equal(Vector3.Zero, scene.View.ExpansionLevelsParent.Children[0].LocalPosition);

        scene.Item(3).LevelModel.LevelUp();
        Assert.Equal(["2 lanes open"], scene.Looks);
        Assert.True(gate2.Gate.ActiveSelf);
        Assert.Empty(scene.Logger.Errors);
    }

    [Fact]
    public void A_gate_of_no_refill_station_is_reported_and_the_others_still_bound_and_a_look_outside_the_configured_ones_is_refused()
    {
        using var scene = new WaterScene(gates: [2, 3, 9]);

        // The table holds items 1 to 3, so gate 9 finds none. The error is logged while the scene
        // is being built, and the build goes on.
        Assert.Equal(["No upgradeable item found for water station gate with item ID = 9"], scene.Logger.Errors);
        scene.Item(3).LevelModel.LevelUp();
        Assert.True(scene.View.LaneGates[1].Gate.ActiveSelf);
        Assert.Equal("lvl must be 0 or greater",
            Assert.Throws<InvalidOperationException>(() => scene.Config.GetExpansionTemplateByUnlockedLanes(-1)).Message);
        Assert.Contains("4", Assert.Throws<InvalidOperationException>(() => scene.Config.GetExpansionTemplateByUnlockedLanes(4)).Message);
    }

    [Fact]
    public void A_gate_swings_over_a_second_from_wherever_it_stands_and_its_sign_and_ring_follow_the_tank_filling()
    {
        using var scene = new WaterScene(gates: [2]);
        var view = scene.View.LaneGates[0];
        var gate = new GateModel();
        // The scene has already bound this view to its real gate model. Station 2 is not bought
        // here, so that model stays hidden and the hand-set one moves the gate.
        scene.Gates.Create(gate, view);
        var arm = view.GateRotatingPart;
        // The share of the full swing between closed and open: 0 is shut, 1 is wide open.
        float OpenShare() => Angle(arm.LocalRotation, view.ClosedGateLocalRotation) / Angle(view.OpenedGateLocalRotation, view.ClosedGateLocalRotation);

        Assert.False(view.Gate.ActiveSelf);
        gate.Visible.Value = true;
        gate.Open.Value = true;
        scene.Animate(0.5f);
        var halfway = OpenShare();
        Assert.InRange(halfway, 0.2f, 0.8f);
        // Reversed halfway: after a tenth of a second the arm must be no further open than it was,
        // which a swing restarted from the fully open position would break.
        gate.Open.Value = false;
        scene.Animate(0.1f);
        Assert.InRange(OpenShare(), 0, halfway);
        scene.Animate(1);
        Assert.Equal(0, OpenShare(), 3);
        gate.Open.Value = true;
        scene.Animate(1);
        Assert.Equal(1, OpenShare(), 3);
        // Open is still true here, so the arm swings shut because the gate was hidden.
        gate.Visible.Value = false;
        scene.Animate(1);
        Assert.Equal(0, OpenShare(), 3);

        var (inactive, active) = (scene.Layout.Gates[0].Signs[0], scene.Layout.Gates[0].Signs[1]);
        Assert.Equal((true, false, false), (inactive.ActiveSelf, active.ActiveSelf, view.ProgressIndicator.Visible));
        var lane = scene.Refills.GetByItemId(2);
        lane.StartRefill();
        // The tower is not bought and makes nothing, so the test puts the water in. The lane could
        // draw 100 in a second but gets the 4 there are: 4 of 8 is a progress of 0.5.
        scene.Tower.WaterStorage.Value = 4;
        scene.Tower.Update(1);
        Assert.Equal((false, true, true, 0.5f), (inactive.ActiveSelf, active.ActiveSelf, view.ProgressIndicator.Visible, view.ProgressIndicator.Ring.Progress));
        // Another 4 fills the tank to 8, which ends the refill and brings back the inactive sign.
        scene.Tower.WaterStorage.Value = 4;
        scene.Tower.Update(1);
        Assert.Equal((true, false, false), (inactive.ActiveSelf, active.ActiveSelf, view.ProgressIndicator.Visible));
    }

    /// <summary>
    /// Storage is divided by the capacity, but by no less than 1: 0.5 of 0.5 gives 0.5 / 1 and not
    /// a full gauge, and a capacity of 0 does not divide by zero. 25 of 10 would be 2.5 and is held
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0.5f)]
    [InlineData(0.5, 0.5, 0.5f)]
    [InlineData(0.5, 0, 0.5f)]
    [InlineData(25, 10, 1f)]
    [InlineData(0, 10, 0f)]
    public void The_gauge_fills_by_the_share_of_the_capacity_counting_a_capacity_below_1_as_1_and_never_beyond_full(
        double storage, double capacity, float share)
    {
        using var scene = new WaterScene();
        var gauge = scene.View.FillProgressView;
        Assert.Equal(gauge.MaxWaterHeight * share, WaterStationFillProgressController.Height(gauge, storage, capacity), 3);
    }

    [Fact]
    public void The_gauge_appears_over_the_bought_tower_at_its_own_height_with_the_stored_water_in_the_languages_digits()
    {
        using var scene = new WaterScene();
        var gauge = scene.View.FillProgressView;
        // Read before the controller exists, because showing the gauge moves the anchor over the
        // tower; X and Z come from the tower's centre while this height must stay.
        var height = scene.Layout.Gauge.Anchor.Position.Y;
        _ = new WaterStationFillProgressController(scene.Model, scene.Tower, scene.View, new CultureTexts("de-DE"), scene.World.Shell.Owner);
        Assert.False(gauge.IsVisible);

        scene.Item(1).LevelModel.LevelUp();
        scene.Tower.WaterStorage.Value = 5;
        Assert.True(gauge.IsVisible);
        // The bought tower holds 2 a second for 5 seconds, so 10, and 5 stands at half height.
        Assert.Equal(("5", gauge.MaxWaterHeight / 2), (gauge.FillAmount, gauge.FillHeight));
        var tower = scene.View.PlatformView.GetItemView(1)!.VisualProgressionView.Value.Single();
        Assert.Equal(new Vector3(tower.Center.X, height, tower.Center.Z), scene.Layout.Gauge.Anchor.Position);

        // Far above the capacity of 10: the text still tells the stored amount, rounded and with
        // the German thousands point, while the height stops at the maximum.
        scene.Tower.WaterStorage.Value = 1234.4;
        Assert.Equal(("1.234", gauge.MaxWaterHeight), (gauge.FillAmount, gauge.FillHeight));
    }

    /// <summary>
    /// The angle in radians between two rotations, after normalizing both. The absolute dot product
    /// makes q and -q equal, and the clamp keeps Acos from returning NaN on rounding.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0, 1));

    /// <summary>A gate whose visibility and opening a test sets by hand.</summary>
    private sealed class GateModel : IWaterStationLaneGateModel
    {
        public ReactiveProperty<bool> Visible { get; } = new(false);

        public ReactiveProperty<bool> Open { get; } = new(false);

        public IReadOnlyReactiveProperty<bool> IsVisible => Visible;

        public IReadOnlyReactiveProperty<bool> IsGateOpen => Open;

        public IReadOnlyReactiveProperty<bool> IsLaneFree { get; } = new ReactiveProperty<bool>(true);

        public int RefillStationItemId => 2;

        public int LaneNumber => 1;
    }
}
