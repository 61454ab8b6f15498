using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>The water station in the scene: its platform, where its look goes, its gates, its gauge and its nearness.</summary>
public interface IWaterStationView
{
    WaterStationPlatformView PlatformView { get; }

    SceneObject ExpansionLevelsParent { get; }

    SceneObject FocusPoint { get; }

    IReadOnlyList<WaterStationLaneGateView> LaneGates { get; }

    WaterStationFillProgressView FillProgressView { get; }

    IReadOnlyReactiveProperty<bool> IsInCameraProximity { get; }
}

/// <summary>The water station over the layout its builder made.</summary>
public sealed class WaterStationView : IWaterStationView
{
    public WaterStationView(WaterStationLayout layout, TweenRunner tweens)
    {
        ArgumentNullException.ThrowIfNull(layout);
        Layout = layout;
        Proximity = layout.Proximity.Box.AddComponent(new ProximityHitboxView());
        PlatformView = new WaterStationPlatformView(layout.Platform);
        LaneGates = [.. layout.Gates.Select(gate => new WaterStationLaneGateView(gate, tweens))];
        FillProgressView = new WaterStationFillProgressView(layout.Gauge);
    }

    public WaterStationLayout Layout { get; }

    public ProximityHitboxView Proximity { get; }

    public WaterStationPlatformView PlatformView { get; }

    public SceneObject ExpansionLevelsParent => Layout.ExpansionLevelsParent;

    public SceneObject FocusPoint => Layout.FocusPoint;

    public IReadOnlyList<WaterStationLaneGateView> LaneGates { get; }

    public WaterStationFillProgressView FillProgressView { get; }

    public IReadOnlyReactiveProperty<bool> IsInCameraProximity => Proximity.IsInCameraProximity;

    /// <summary>The gates' rings and the gauge, which stand over the station on the interface's world layer.</summary>
    public IEnumerable<Element> WorldLabels => [.. LaneGates.Select(gate => gate.Label), FillProgressView.Label];
}
