/*
 * Tests a room's view on its own, calling its pointer methods directly instead of going through a
 * camera. A press, an optional drag and a click lead to a tab request on OnClick, and the object
 * that was clicked decides which tab. The rest covers the floor bounds, the lookup of interaction
 * places by item and index, and the switch of floor when a new look is installed. The doubles at
 * the end feed fixed values into those calls.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Tests.FireStation.Views;

public sealed class AreaViewTests
{
    /// <summary>
    /// A drag cancels the click that follows it, and a new press clears that mark. Without the
    /// reset on press, a drag that ended outside the room would swallow the next real tap.
    /// </summary>
    [Fact]
    public void A_drag_opens_nothing_and_the_next_plain_tap_opens_the_panel_even_when_the_drag_ended_elsewhere()
    {
        using var rig = new ViewsRig();
        var kitchen = rig.View.GetAreaView(AreaType.Kitchen);
        var tabs = new List<AreaPanelTab>();
        kitchen.OnClick.Subscribe(tabs.Add);

        kitchen.PointerPressed();
        kitchen.DragBegan();
        kitchen.Clicked(kitchen.Layout.Root);
        Assert.Empty(tabs);

        // A drag that leaves the room never reaches its click.
        kitchen.PointerPressed();
        kitchen.DragBegan();
        kitchen.PointerPressed();
        kitchen.Clicked(kitchen.Layout.Root);
        Assert.Equal([AreaPanelTab.Upgrade], tabs);
    }

    /// <summary>
    /// The view searches from the clicked object up through its parents for the construction site's
    /// name, so the fence inside the site counts as the site. The room's root and a null target
    /// find none and fall back to Upgrade.
    /// </summary>
    [Fact]
    public void A_tap_on_the_building_site_asks_for_the_expansion_and_any_other_tap_for_the_upgrades()
    {
        using var rig = new ViewsRig();
        var garage = rig.View.GetAreaView(AreaType.Garage);
        var site = rig.Tree.CreateObject(AreaView.ConstructionSiteTag, garage.Layout.Root);
        var part = rig.Tree.CreateObject("Fence", site);
        var tabs = new List<AreaPanelTab>();
        garage.OnClick.Subscribe(tabs.Add);

        foreach (var target in new SceneObject?[] { part, garage.Layout.Root, null })
        {
            garage.PointerPressed();
            garage.Clicked(target);
        }

        Assert.Equal([AreaPanelTab.Expand, AreaPanelTab.Upgrade, AreaPanelTab.Upgrade], tabs);
    }

    [Fact]
    public void Bounds_draw_points_over_the_floor_and_test_from_above_whatever_the_turn()
    {
        using var rig = new ViewsRig();
        var owner = rig.Tree.CreateObject("room");
        var bounds = new AreaBoundsComponent(owner, Vector3.Zero, new Vector3(4, 2, 6));

        // The two draws place the point along x and z: -2 + 0.25 x 4 = -1 and -3 + 0.5 x 6 = 0.
        // Height is not drawn; it is the bottom of the box, -1.
        Assert.Equal(new Vector3(-1, -1, 0), bounds.GetRandomPoint(new FixedRandom(0.25, 0.5)));
        // Height is ignored, so a point at y = 50 is inside as long as x stays within 2 and z
        // within 3.
        Assert.True(bounds.ContainsXZ(new Vector3(1.9f, 50, -2.9f)));
        Assert.False(bounds.ContainsXZ(new Vector3(2.1f, 0, 0)));

        // A quarter turn swaps the extents: x now reaches 3 and z only 2, so 2.9 along x is inside
        // and 2.1 along z is outside.
        owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.True(bounds.ContainsXZ(new Vector3(2.9f, 0, 0)));
        Assert.False(bounds.ContainsXZ(new Vector3(0, 0, 2.1f)));
    }

    [Fact]
    public void An_interaction_place_is_found_by_item_and_index_and_a_missing_one_names_what_is_missing()
    {
        using var rig = new ViewsRig();
        var kitchen = (IInteractableAreaView)rig.View.GetAreaView(AreaType.Kitchen);
        // An item with at least two places is needed, because index 1 is looked up; index 0 alone
        // would not show that the index is respected.
        var item = rig.View.GetAreaView(AreaType.Kitchen).UpgradeableItems.First(i => i.InteractionPoints.Count > 1);

        Assert.Equal(item.InteractionPoints[1].Position, kitchen.GetInteractionPointPosition(new Point(item.ItemId, 1)));
        Assert.Equal(item.InteractionPoints[1].Rotation, kitchen.GetInteractionPointRotation(new Point(item.ItemId, 1)));
        Assert.Equal("Cannot find upgradeable item with Id: 77",
            Assert.Throws<KeyNotFoundException>(() => kitchen.GetInteractionPointPosition(new Point(77, 0))).Message);
        // The count is the first index past the end, which makes it the tightest case for the
        // range check.
        var past = item.InteractionPoints.Count;
        // Only the start is compared because ArgumentOutOfRangeException adds the parameter
        // details to its message.
        Assert.StartsWith($"UpgradeableItem with Id: {item.ItemId} doesn't have InteractionPoint with Index: {past}",
            Assert.Throws<ArgumentOutOfRangeException>(() => kitchen.GetInteractionPointPosition(new Point(item.ItemId, past))).Message);
    }

    [Fact]
    public void A_new_look_with_its_own_floor_replaces_the_room_floor_until_it_is_destroyed()
    {
        using var rig = new ViewsRig();
        var garage = rig.View.GetAreaView(AreaType.Garage);
        var template = garage.Layout.Templates[0];
        var copy = template.Template.Clone(garage.Layout.Root, template.Template.Name);
        garage.VisualProgressionView.Value = Optional.Of(new VisualProgressionView(copy, VisualProgressionView.MeasureLocal(copy)));

        // Setting the new look is not enough; this call makes the room pick up the floor and the
        // building site from the copy.
        garage.UpdateProgressiveReferences();
        Assert.True(Vector3.Distance(template.FloorBounds.Center, garage.AreaBounds.Center) < 1e-4f);
        Assert.True(garage.UnlockStateView.IsPresent);

        copy.Destroy();
        // The room's own floor returns without another update call, so the bounds must notice by
        // themselves that the copy is destroyed.
        Assert.True(Vector3.Distance(garage.Layout.FloorBounds.Center, garage.AreaBounds.Center) < 1e-4f);
    }

    /// <summary>
    /// A lookup key for the room's view. Only the item id and point index matter to the lookup; the
    /// state members throw, so a lookup that started to depend on them would fail loudly.
    /// </summary>
    private sealed record Point(int ItemId, int PointIndex) : IInteractionPointModel
    {
        public AreaType Area => AreaType.Kitchen;

        public IReadOnlyReactiveProperty<bool> IsInteractable => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<bool> IsUnlocked => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> InteractDurationSeconds => throw new NotSupportedException();

        public bool IsSeatedInteraction => false;

        public void Occupy() => throw new NotSupportedException();

        public void Release() => throw new NotSupportedException();
    }

    /// <summary>
    /// Hands out the given values in order, one per draw. Drawing more often than there are values
    /// throws, which also limits how many draws the tested code may make.
    /// </summary>
    private sealed class FixedRandom(params double[] values) : RandomProvider(new Random(0))
    {
        private int _next;

        public override double NextDouble() => values[_next++];
    }
}
