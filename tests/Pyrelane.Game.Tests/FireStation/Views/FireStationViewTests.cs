/*
 * Tests the view of a whole station: finding its rooms, choosing the camera's focus point,
 * noticing the camera nearby, and the pool that looks stations up by id. ViewsRig supplies the
 * station, its layout and the scene tree. Proximity depends on colliders, so those steps need
 * Frame to update the tree before the result is read.
 */
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.Tests.FireStation.Views;

public sealed class FireStationViewTests
{
    /// <summary>
    /// The station is made without its medical rooms, and each lookup reports that in its own way:
    /// GetAreaView throws, the optional results are empty, GetItemView returns null and the queue
    /// is left out. A room kind that takes no interactions, such as the lobby, is a wrong argument
    /// and throws, while an interactable kind that is missing gives an empty result.
    /// </summary>
    [Fact]
    public void A_station_finds_its_rooms_and_says_which_it_lacks()
    {
        using var rig = new ViewsRig(medical: false);
        var view = rig.View;

        Assert.Equal(AreaType.Kitchen, view.GetAreaView(AreaType.Kitchen).AreaType);
        Assert.Equal("Could not find area MedicalGarage on station 1",
            Assert.Throws<KeyNotFoundException>(() => view.GetAreaView(AreaType.MedicalGarage)).Message);
        Assert.True(view.MedicalGarageView.IsNotPresent);
        Assert.True(view.GetInteractableAreaView(AreaType.MedicalEquipment).IsNotPresent);
        Assert.True(view.GetInteractableAreaView(AreaType.Bathroom).IsPresent);
        Assert.StartsWith("Area type Lobby is not interactable",
            Assert.Throws<ArgumentOutOfRangeException>(() => view.GetInteractableAreaView(AreaType.Lobby)).Message);
        Assert.Null(view.GetItemView(AreaType.Kitchen, 99));
        Assert.DoesNotContain(FireStationQueueIdentifier.MedicalGarage, view.QueueViews.Keys);
        Assert.Contains(FireStationQueueIdentifier.Garage, view.QueueViews.Keys);
    }

    /// <summary>
    /// Assert.Same compares references, so the view has to hand out the layout's own focus points
    /// and choose between them each time, following IsUnlocked.
    /// </summary>
    [Fact]
    public void The_camera_looks_at_the_site_until_the_station_is_built()
    {
        using var rig = new ViewsRig();
        rig.View.IsUnlocked = false;
        Assert.Same(rig.Layout.ConstructionSite.FocusPoint, rig.View.FocusPoint);

        rig.View.IsUnlocked = true;
        Assert.Same(rig.Layout.FocusPoint, rig.View.FocusPoint);
    }

    /// <summary>
    /// Nearness is a count of colliders, not a switch: with two inside, one leaving takes the count
    /// from 2 to 1 and the station stays near. The collider on the other layer sits in the same
    /// place and must not raise the count to 3.
    /// </summary>
    [Fact]
    public void The_station_is_near_while_any_camera_collider_is_inside_its_box_and_other_layers_do_not_count()
    {
        using var rig = new ViewsRig();
        var centre = rig.Layout.Proximity.Box.Position;
        var first = Collider(rig.Tree, centre, ViewLayers.Camera);
        var second = Collider(rig.Tree, centre, ViewLayers.Camera);
        var stranger = Collider(rig.Tree, centre, 3);
        stranger.Owner.Position = centre;

        Frame(rig);
        Assert.True(rig.View.IsInCameraProximity.Value);
        Assert.Equal(2, rig.View.Proximity.AmountOfCollidersEntered);

        first.Owner.Position = centre + new Vector3(500, 0, 0);
        Frame(rig);
        Assert.True(rig.View.IsInCameraProximity.Value);

        // Switching a collider's object off must count as leaving, just like moving it away;
        // otherwise the count would stay at 1 and the station would stay near forever.
        second.Owner.SetActive(false);
        Frame(rig);
        Assert.False(rig.View.IsInCameraProximity.Value);
    }

    [Fact]
    public void Two_stations_with_one_id_are_refused_and_an_unknown_id_is_an_error()
    {
        using var rig = new ViewsRig();
        Assert.Throws<ArgumentException>(() => new FireStationViewPool([rig.View, rig.View]));
        var pool = new FireStationViewPool([rig.View]);
        Assert.Same(rig.View, pool.GetFireStationViewById(1));
        Assert.Throws<KeyNotFoundException>(() => pool.GetFireStationViewById(2));
    }

    /// <summary>
    /// Adds a box of side 2 at the given place; the layer is set before the collider is added, and
    /// the layer decides whether the station counts it.
    /// </summary>
    private static BoxCollider Collider(SceneTree tree, Vector3 at, int layer)
    {
        var o = tree.CreateObject("camera box");
        o.Layer = layer;
        o.Position = at;
        return o.AddComponent(new BoxCollider { Size = new Vector3(2) });
    }

    /// <summary>
    /// Advances the scene by one step of a thirtieth of a second, after which entered and left
    /// colliders are reflected in the proximity values.
    /// </summary>
    private static void Frame(ViewsRig rig) => rig.Tree.Update(new FrameTime(1 / 30f, 1 / 30f, 0, 0, 0));
}
