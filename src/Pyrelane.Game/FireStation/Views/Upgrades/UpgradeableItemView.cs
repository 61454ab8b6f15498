using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.FireStation.Views.Upgrades;

/// <summary>
/// An item at its place in its room: where its level copies go, where the camera looks, where staff stand and work,
/// and the placeholder shown before it is bought.
/// </summary>
public sealed class UpgradeableItemView : IVisuallyProgressiveView
{
    private readonly SceneObject? _placeholder;

    public UpgradeableItemView(ItemLayout layout)
    {
        Layout = layout;
        _placeholder = layout.Placeholder;
        // The placeholder must not hide with the view: it shows exactly while the item itself does not.
        if (_placeholder is { IsDestroyed: false } placeholder && placeholder.Parent == layout.View && layout.View.Parent is { } parent)
            placeholder.SetParent(parent);
    }

    public ItemLayout Layout { get; }

    public int ItemId => Layout.ItemId;

    public SceneObject FocusPoint => Layout.FocusPoint;

    public Vector3 StaffPosition => Layout.StaffPose.Position;

    public Quaternion StaffRotation => Layout.StaffPose.Rotation;

    public IReadOnlyList<SceneObject> InteractionPoints => Layout.InteractionPoints;

    public IReactiveProperty<IOptional<VisualProgressionView>> VisualProgressionView { get; } =
        new ReactiveProperty<IOptional<VisualProgressionView>>(Optional.Empty<VisualProgressionView>());

    public SceneObject VisualProgressionParent => Layout.View;

    public bool HasLevel0Placeholder => _placeholder is not null;

    public bool Visible
    {
        get => Layout.View.ActiveSelf;
        set => Layout.View.SetActive(value);
    }

    public void SetPlaceholderVisible(bool visible)
    {
        if (_placeholder is { IsDestroyed: false } placeholder)
            placeholder.SetActive(visible);
    }
}
