using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.Operations.Navigation;
using Pyrelane.Game.Operations.Queuing;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>Which tab of the area panel a tap on an area asks for.</summary>
public enum AreaPanelTab
{
    Upgrade = 0,
    Expand = 1,
}

/// <summary>
/// One room of a station in the scene: its floor, its items, its current look, and taps on it. A tap on the part of the
/// room being built asks for the expansion, any other tap for the upgrades; a press that turned into a drag asks for
/// nothing.
/// </summary>
public abstract class AreaView : IVisuallyProgressiveView
{
    /// <summary>The name of the scene objects whose tap asks for the expansion.</summary>
    public const string ConstructionSiteTag = "ConstructionSite";

    private readonly AreaBoundsComponent _areaBounds;
    private readonly Subject<AreaPanelTab> _onClick = new();
    private AreaBoundsComponent? _progressiveAreaBounds;
    private bool _beganDragging;

    protected AreaView(RoomLayout layout)
    {
        Layout = layout;
        _areaBounds = AreaBoundsComponent.FromWorld(layout.Root, layout.FloorBounds);
        UpgradeableItems = [.. layout.Items.Select(item => new UpgradeableItemView(item))];
    }

    public RoomLayout Layout { get; }

    public AreaType AreaType => Layout.Area;

    public IReadOnlyList<UpgradeableItemView> UpgradeableItems { get; }

    /// <summary>The floor of the current look when it has its own, else the room's.</summary>
    public IAreaBounds AreaBounds => _progressiveAreaBounds is { IsDestroyed: false } bounds ? bounds : _areaBounds;

    public Vector3 Center => Layout.FocusPoint is { IsDestroyed: false } focus ? focus.Position : AreaBounds.Center;

    public IObservable<AreaPanelTab> OnClick => _onClick;

    public IReactiveProperty<IOptional<VisualProgressionView>> VisualProgressionView { get; } =
        new ReactiveProperty<IOptional<VisualProgressionView>>(Optional.Empty<VisualProgressionView>());

    public SceneObject VisualProgressionParent => Layout.Root;

    /// <summary>The construction state of the current look, when it has one.</summary>
    public IOptional<AreaUpgradeStateView> UnlockStateView { get; private set; } = Optional.Empty<AreaUpgradeStateView>();

    public bool Visible
    {
        get => Layout.Root.ActiveSelf;
        set => Layout.Root.SetActive(value);
    }

    public UpgradeableItemView? GetItemView(int itemId) => UpgradeableItems.FirstOrDefault(item => item.ItemId == itemId);

    /// <summary>A new press on the room: whatever came before, it starts as a tap.</summary>
    public void PointerPressed() => _beganDragging = false;

    public void DragBegan() => _beganDragging = true;

    /// <summary>The press that began on <paramref name="pressTarget"/> ended on the room.</summary>
    public void Clicked(SceneObject? pressTarget)
    {
        if (!_beganDragging)
            _onClick.OnNext(IsConstructionSite(pressTarget) ? AreaPanelTab.Expand : AreaPanelTab.Upgrade);
        _beganDragging = false;
    }

    /// <summary>Reads the construction state and the floor of the current look again, after it was replaced.</summary>
    public void UpdateProgressiveReferences()
    {
        var copy = VisualProgressionView.Value.FirstOrDefault();
        var template = copy is null ? null : Layout.Templates.FirstOrDefault(t => t.Template.Name == copy.Root.Name);
        UnlockStateView = copy is not null && copy.Root.Find(ConstructionSiteTag) is { } construction
            ? Optional.Of(new AreaUpgradeStateView(construction, copy.Root.Find("Yard")))
            : Optional.Empty<AreaUpgradeStateView>();
        _progressiveAreaBounds = copy is not null && template is not null
            ? AreaBoundsComponent.FromWorld(copy.Root, template.FloorBounds)
            : null;
    }

    private bool IsConstructionSite(SceneObject? target)
    {
        for (var o = target; o is not null && o != Layout.Root; o = o.Parent)
            if (o.Name == ConstructionSiteTag)
                return true;
        return false;
    }
}

/// <summary>A room where staff stand at items: its interaction places by item and index, and its lines.</summary>
public interface IInteractableAreaView
{
    Vector3 GetInteractionPointPosition(IInteractionPointModel interactionPoint);

    Quaternion GetInteractionPointRotation(IInteractionPointModel interactionPoint);
}

/// <summary>The equipment rooms, the kitchen, the bathroom and the garages: rooms staff queue in and work at.</summary>
public class InteractableRoomView(RoomLayout layout) : AreaView(layout), IInteractableAreaView
{
    public Vector3 GetInteractionPointPosition(IInteractionPointModel interactionPoint) => Point(interactionPoint).Position;

    public Quaternion GetInteractionPointRotation(IInteractionPointModel interactionPoint) => Point(interactionPoint).Rotation;

    private SceneObject Point(IInteractionPointModel point)
    {
        var item = GetItemView(point.ItemId)
            ?? throw new KeyNotFoundException($"Cannot find upgradeable item with Id: {point.ItemId}");
        return point.PointIndex >= 0 && point.PointIndex < item.InteractionPoints.Count
            ? item.InteractionPoints[point.PointIndex]
            : throw new ArgumentOutOfRangeException(
                nameof(point), $"UpgradeableItem with Id: {point.ItemId} doesn't have InteractionPoint with Index: {point.PointIndex}");
    }
}

/// <summary>A garage: where each vehicle item parks and where its crew board.</summary>
public sealed class GarageView(RoomLayout layout) : InteractableRoomView(layout)
{
    public IReadOnlyList<ParkingLayout> TruckParkingProperties => Layout.Parking;

    /// <exception cref="KeyNotFoundException">No bay of the garage belongs to that item.</exception>
    public ParkingLayout GetParking(int itemId) =>
        Layout.Parking.FirstOrDefault(p => p.ItemId == itemId) ?? throw new KeyNotFoundException($"No parking place for item {itemId} in {AreaType}");
}

/// <summary>The lobby: its phones and its call counters.</summary>
public sealed class LobbyView(RoomLayout layout, IReadOnlyList<AreaIncidentIndicatorView> indicators) : AreaView(layout)
{
    public IReadOnlyList<PhoneView> PhoneViews { get; } = [.. layout.Phones.Select(phone => new PhoneView(phone))];

    public IReadOnlyList<AreaIncidentIndicatorView> IncidentIndicators { get; } = indicators;
}

/// <summary>The waiting room: where idle staff stroll, with its counters of calls waiting for a crew.</summary>
public sealed class WaitingRoomView(RoomLayout layout, IReadOnlyList<AreaIncidentIndicatorView> indicators) : AreaView(layout)
{
    public IReadOnlyList<AreaIncidentIndicatorView> IncidentIndicators { get; } = indicators;
}

/// <summary>A room with nothing beyond its items, such as the water station's platform.</summary>
public sealed class PlainRoomView(RoomLayout layout) : AreaView(layout);

/// <summary>The construction state of a room's look: the building site while it expands, the finished part otherwise.</summary>
public sealed class AreaUpgradeStateView(SceneObject constructionObject, SceneObject? nonConstructionObject) : IBlinkableView
{
    private IReadOnlyList<MaterialSlot>? _materials;

    public SceneObject ConstructionObject { get; } = constructionObject;

    public IReadOnlyList<MaterialSlot> Materials => _materials ??= MaterialSlot.Under(ConstructionObject);

    public bool IsDestroyed => ConstructionObject.IsDestroyed;

    public bool IsInConstruction
    {
        set
        {
            if (nonConstructionObject is { IsDestroyed: false } normal)
                normal.SetActive(!value);
            if (!ConstructionObject.IsDestroyed)
                ConstructionObject.SetActive(value);
        }
    }
}
