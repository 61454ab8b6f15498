/*
 * Checks how raw pointer events on the screen become room taps. Rig puts a camera and a garage
 * with a visible building site into the scene, then connects WorldPointers to the rooms through an
 * AreaPointerRouter. The tests turn world positions into pixels, send down, move and up events,
 * and read the tabs that the garage's OnClick asks for.
 */
using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views.Rooms;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.Tests.FireStation.Views;

/// <summary>
/// Pixel positions depend on the camera and screen size that Rig sets, so Rig has to run before
/// Pixels.
/// </summary>
public sealed class AreaPointerRouterTests
{
    /// <summary>
    /// Both taps use the same pixel. While the site stands its collider is hit and gives Expand;
    /// once the site is gone, what lies behind it belongs to the room and gives Upgrade.
    /// </summary>
    [Fact]
    public void A_tap_on_a_room_being_expanded_asks_for_the_expansion_on_the_site_and_for_upgrades_once_the_site_is_gone()
    {
        using var rig = new ViewsRig();
        var (garage, site, pointers) = Rig(rig);
        var tabs = new List<AreaPanelTab>();
        garage.OnClick.Subscribe(tabs.Add);
        var onSite = Pixels(rig, site.ConstructionObject.GetComponent<BoxCollider>()!.WorldBox.Center);

        Tap(pointers, onSite);
        site.IsInConstruction = false;
        Tap(pointers, onSite);

        Assert.Equal([AreaPanelTab.Expand, AreaPanelTab.Upgrade], tabs);
    }

    /// <summary>
    /// Two gestures must give nothing, and the plain tap at the end must still work, so neither
    /// leaves state behind that swallows the next tap.
    /// </summary>
    [Fact]
    public void A_press_dragged_past_the_threshold_is_no_tap_and_a_release_over_another_room_is_none_either()
    {
        using var rig = new ViewsRig();
        var (garage, site, pointers) = Rig(rig);
        var tabs = new List<AreaPanelTab>();
        garage.OnClick.Subscribe(tabs.Add);
        var onSite = Pixels(rig, site.ConstructionObject.GetComponent<BoxCollider>()!.WorldBox.Center);
        var elsewhere = Pixels(rig, rig.View.GetAreaView(AreaType.Kitchen).Layout.FocusPoint.Position);

        pointers.PointerDown(new WorldPointer(1, onSite));
        pointers.PointerMoved(new WorldPointer(1, onSite + new Vector2(80, 0)));
        // Coming back to the starting pixel does not undo the drag: the threshold was passed on
        // the way, so the release below is no tap even though it lands where the press did.
        pointers.PointerMoved(new WorldPointer(1, onSite));
        pointers.PointerUp(new WorldPointer(1, onSite));
        pointers.PointerDown(new WorldPointer(1, onSite));
        pointers.PointerUp(new WorldPointer(1, elsewhere));
        Tap(pointers, onSite);

        Assert.Equal([AreaPanelTab.Expand], tabs);
    }

    // The garage at its first expansion level, with the site of its next one showing, under a camera that sees it.
    private static (AreaView Garage, AreaUpgradeStateView Site, WorldPointers Pointers) Rig(ViewsRig rig)
    {
        var garage = rig.View.GetAreaView(AreaType.Garage);
        var looks = new VisualProgressionItemConfig([.. garage.Layout.Templates.Select(t => t.Template)]);
        rig.Progression.Create(garage, new ReactiveProperty<bool>(true), new ReactiveProperty<int>(1), true, looks, rig.Disposer);
        // Looks up the building site inside the look that Create has just put in place; before
        // this call UnlockStateView would not refer to it, and Single needs it to be present.
        garage.UpdateProgressiveReferences();
        var site = garage.UnlockStateView.Single();
        site.IsInConstruction = true;

        rig.Tree.ScreenSize = new Vector2(1280, 800);
        var eye = rig.Tree.CreateObject("Camera");
        var focus = rig.Layout.Footprint.Center with { Y = 0 };
        // The camera is orthographic, so the distance of 80 does not change the scale; it only has
        // to keep the station in front of the camera and within the far plane of 400.
        eye.Position = focus + (Vector3.Normalize(new Vector3(-1, 0.8f, -1)) * 80);
        eye.LookAt(focus);
        eye.AddComponent(new Camera { OrthographicSize = 16, FarPlane = 400 });
        var pointers = new WorldPointers(rig.Tree);
        // The router is discarded because it is made for what its constructor connects; the tests
        // reach it through the pointers.
        _ = new AreaPointerRouter(rig.Tree, pointers, [rig.View]);
        return (garage, site, pointers);
    }

    private static Vector2 Pixels(ViewsRig rig, Vector3 world) => rig.Tree.MainCamera!.WorldToScreenPoint(world).Point;

    private static void Tap(WorldPointers pointers, Vector2 at)
    {
        pointers.PointerDown(new WorldPointer(1, at));
        pointers.PointerUp(new WorldPointer(1, at));
    }
}
