/*
 * Builds a still of a fire station by feeding constant reactive values to the game's own views and
 * controllers, so no game model has to run. Build lays out the station, gives areas, items, phone,
 * counters, trucks and firefighters their state, and ends by moving the world labels into the
 * overlay that is painted over the rendered picture. StillTime is the clock shared by the blinking
 * animator and the bubble countdowns; it moves only on Tick, so the order of ticks and set-up in
 * Build decides how far they have run. FixedCount gives a call counter its unchanging number, and
 * Ground lays grass and roads.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Art.Figures;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Playtest.World;

/// <summary>
/// A station seen through its own views, driven by hand-set values instead of the models: rooms at their second
/// expansion with the garage's next one under construction and selected, items at their levels, a phone taking a
/// call, the call counters, a truck out on the forecourt with its lights on and one parked, and a firefighter in the
/// garage line with its bubble.
/// </summary>
public sealed class StationViewsScreen : WorldScreen
{
    /// <summary>
    /// Empty until Build adds the labels; WorldShots reads Overlay after Build, so the picture gets
    /// the filled one.
    /// </summary>
    private readonly InterfaceRoot _overlay = new();

    public override string Name => "StationViews";

    public override InterfaceRoot? Overlay => _overlay;

    public override void Build(SceneTree tree)
    {
        var log = new PlaytestLog();
        var owner = new Disposer(log, DisposerType.Level, "station views");
        var layout = new StationBuilder(tree).Build(StationContent.FullyFurnished(1, medical: true), FloorPlans.Classic, Vector3.Zero);
        var station = new FireStationView(layout) { IsUnlocked = true };
        layout.ConstructionSite.Root.SetActive(false);
        layout.ComplexSite?.Root.SetActive(false);
        var config = new StationViewsConfig();
        // Timed so the pulse stands at its brightest when the picture is taken.
        var blinking = new BlinkingEffectConfig { EmissionSpeed = MathF.PI / 2 / 3.6f };
        var selected = new ReactiveProperty<bool>(true);
        var bought = new ReactiveProperty<bool>(true);
        var notBought = new ReactiveProperty<bool>(false);
        // Shared by areas, owned items and trucks. The literal 2 in the AreaLevel test and in
        // ParkingOffset goes with it, so change them together.
        var level = new ReactiveProperty<int>(2);
        var none = new ReactiveProperty<int>(0);

        foreach (var area in station.Areas)
        {
            var looks = new VisualProgressionItemConfig([.. area.Layout.Templates.Select(t => t.Template)]);
            _ = new VisualProgressionController(area, bought, level, true, looks, config.PreviewMaterial, log, owner);
            area.UpdateProgressiveReferences();
            // The test looks at the area, not the item, so the two garages skip this loop whole
            // and their items get no controller here.
            foreach (var item in area.UpgradeableItems.Where(item => area.AreaType is not (AreaType.Garage or AreaType.MedicalGarage)))
            {
                // Items of area levels 1 and 2 are bought and stand at level 2; one of area level
                // 3 gets notBought, level 0 and its placeholder.
                var owned = item.Layout.AreaLevel <= 2;
                item.SetPlaceholderVisible(!owned);
                var itemLooks = new VisualProgressionItemConfig(item.Layout.LevelTemplates);
                _ = new VisualProgressionController(item, owned ? bought : notBought, owned ? level : none, !item.HasLevel0Placeholder, itemLooks,
                    config.PreviewMaterial, log, owner);
            }
        }

        // The garage's next expansion is being built and is what the player is looking at.
        station.GarageView.UnlockStateView.IfPresent(site =>
        {
            site.IsInConstruction = true;
            _ = new SelectedBlinkingEffectController(blinking, site, selected, owner);
        });
        // Made after the views but before the first Tick, because a Subject does not replay:
        // whoever subscribes later misses the earlier ticks.
        var time = new StillTime();
        _ = new BlinkingEffectAnimator(blinking, time);
        // The first part of the 3.6 s that EmissionSpeed is worked out for: 0.5 here and 3.1 near
        // the end bring speed times time to π/2. Changing either tick means changing the 3.6 too.
        time.Tick(0.5f);

        var phone = station.LobbyView.PhoneViews[0];
        phone.ProgressIndicator.Visible = true;
        phone.ProgressIndicator.Progress = 0.6f;
        var operatorFigure = StaffBodies.Create(tree, StaffKind.Operator, 2);
        operatorFigure.Root.Position = phone.SeatPose.Position;
        operatorFigure.Root.Rotation = phone.SeatPose.Rotation;
        operatorFigure.IsEquipped = true;
        operatorFigure.Animator.IsSeated = true;
        // Settle comes after the seated and equipped flags, so it works from the pose the operator
        // is meant to hold.
        operatorFigure.Animator.Settle();

        var indicators = new AreaIncidentIndicatorConfig();
        // Zip pairs counters with numbers in order and stops at the shorter side: the lobby's
        // first two show 2 and 0, the waiting room's 1 and 1, and a third counter would get no
        // controller.
        foreach (var (counter, calls) in station.LobbyView.IncidentIndicators.Zip([2, 0]).Concat(station.WaitingRoomView.IncidentIndicators.Zip([1, 1])))
            _ = new AreaIncidentIndicatorController(new FixedCount(counter.IncidentType, calls), counter, indicators, owner);

        var looksByKind = new VehicleLooksCatalogue(SceneMarkers.VehicleLooks(tree));
        var vehicles = tree.CreateObject("Vehicles");
        foreach (var (bay, i) in station.GarageView.TruckParkingProperties.Select((bay, i) => (bay, i)))
        {
            var truck = new EmergencyVehicleView(tree.CreateObject($"Truck {bay.ItemId}", vehicles));
            var look = looksByKind.For(Game.Operations.Vehicles.EmergencyVehicleType.FireTruck);
            _ = new VehicleVisualProgressionController(truck, bought, level, look.Config, config.PreviewMaterial, log, owner);
            truck.Rotation = bay.Pose.Rotation;
            // The parking offset is turned by the bay's rotation before it is added, so it is
            // measured along the bay's own axes and holds for bays facing any way.
            var home = bay.Pose.Position + Vector3.Transform(look.ParkingOffset(2), bay.Pose.Rotation);
            // The first truck has left its bay for a call.
            truck.Position = i == 0 ? home + (bay.Pose.Forward * 7) : home;
            truck.EmergencyLightsEnabled = i == 0;
        }

        var figures = tree.CreateObject("Figures");
        var bodies = new AlternatingStaffViewPool(figures, StaffKind.Firefighter, [.. Enumerable.Range(1, StaffBodies.Count)], log);
        var line = layout.Room(AreaType.Garage)!.Queues[0];
        // A new list, so adding the firefighters' labels below leaves the station's own collection
        // as it was.
        var labels = new List<Element>(station.WorldLabels);
        for (var place = 0; place < 2; place++)
        {
            var actor = tree.CreateObject($"Firefighter {place + 1}", figures).AddComponent(new StaffActorView());
            actor.Attach(layout.Walkable);
            actor.SetStaffView(bodies.Spawn(owner));
            actor.Owner.Position = line.Place(place);
            // Looks one queue step towards the front. For place 1 the target is exactly place 0;
            // for place 0, which has nobody ahead, it is a point the same distance further on, so
            // both face the same way.
            actor.Owner.LookAt(line.Place(place) - (line.Place(1) - line.Place(0)));
            actor.IsEquipped = true;
            // Body is filled by SetStaffView above, hence the order; settling last takes in the
            // equipped flag.
            actor.Body!.Figure.Animator.Settle();
            labels.AddRange(actor.Labels);
            // Counts on the hand-driven clock, which has already had its 0.5 s tick, so these
            // countdowns can only see the 3.1 s still to come.
            var timers = new CountdownTimerFactory([time]);
            var intention = new ReactiveProperty<AreaType>(AreaType.Garage);
            // Starts false and is set after the controller exists, so that the front firefighter's
            // controller meets a change to true and not just a starting value.
            var waiting = new ReactiveProperty<bool>(false);
            _ = new StaffIntentionIndicatorController(actor.IntentionIndicatorView, intention, waiting, timers.Create(EngineTimeType.ScaledTime, owner),
                new StaffIntentionIndicatorConfig(), timers, owner);
            // The front one has just joined the line: its bubble comes up, busy, a moment later.
            waiting.Value = place == 0;
        }

        // Must follow the loop, or the bubble countdowns would get no time at all. It is one step
        // of 3.1 s, not a run of frames, and the settle frames after Build do not move this clock.
        time.Tick(3.1f);
        foreach (var label in labels)
            _overlay.Layer(UiLayer.WorldUi).Add(label);

        Ground(tree, layout);
        WorldCamera.Look(tree, layout.Footprint.Center with { Y = 0 } + new Vector3(0, 0, -2), 13);
    }

    private static void Ground(SceneTree tree, StationLayout layout)
    {
        var ground = new MeshBuilder();
        var f = layout.Footprint;
        // Grass lies lowest, roads 0.1 higher and both under y = 0, so the surfaces do not share a
        // plane and flicker. The 30 is added to the whole size: a footprint 20 wide gets grass 50
        // wide.
        ground.Box(f.Center.X, -0.2f, f.Center.Z, f.Size.X + 30, 0.1f, f.Size.Z + 30, Paint.Grass);
        foreach (var road in layout.Roads)
            ground.Box(road.Centre.X, -0.1f, road.Centre.Z, road.Width, 0.09f, road.Depth, Paint.Road);
        var floor = tree.CreateObject("Ground");
        floor.IsStatic = true;
        floor.AddComponent(new MeshRenderer(ground.Build("ground")));
    }

    /// <summary>
    /// Calls is copied into the reactive property once, at construction, and nothing here changes
    /// it later.
    /// </summary>
    private sealed record FixedCount(IncidentType IncidentType, int Calls) : IAreaIncidentIndicatorModel
    {
        public AreaType AreaType => AreaType.Lobby;

        public IReadOnlyReactiveProperty<int> WaitingIncidentsAmount { get; } = new ReactiveProperty<int>(Calls);
    }

    private sealed class StillTime : IScaledTimeProvider
    {
        private readonly Subject<Unit> _update = new();

        public EngineTimeType TimeType => EngineTimeType.ScaledTime;

        public float DeltaTime { get; private set; }

        public float Time { get; private set; }

        public IObservable<Unit> OnUpdate => _update;

        /// <summary>
        /// Both values are set before subscribers are told, so they read the new time. After
        /// Tick(0.5) and Tick(3.1), DeltaTime is 3.1 and Time is 3.6.
        /// </summary>
        public void Tick(float seconds)
        {
            DeltaTime = seconds;
            Time += seconds;
            _update.OnNext(Unit.Default);
        }
    }
}
