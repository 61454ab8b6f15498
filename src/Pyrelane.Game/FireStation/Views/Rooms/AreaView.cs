using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations.Navigation;

namespace Pyrelane.Game.FireStation.Views.Rooms;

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

    // Asked at every interaction a figure reserves, so a plain loop rather than a query with its closure.
    public UpgradeableItemView? GetItemView(int itemId)
    {
        var items = UpgradeableItems;
        for (var i = 0; i < items.Count; i++)
            if (items[i].ItemId == itemId)
                return items[i];
        return null;
    }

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
