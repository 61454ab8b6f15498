using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>
/// Hands the world's presses to the rooms they land on: every press starts as a tap on its room, moving past the drag
/// threshold makes it a drag, and a release over the room the press began on is a click there.
/// </summary>
public sealed class AreaPointerRouter : IDisposable
{
    private readonly SceneTree _tree;
    private readonly WorldPointers _pointers;
    private readonly Dictionary<SceneObject, AreaView> _rooms = [];
    private readonly Dictionary<int, Press> _presses = [];

    public AreaPointerRouter(SceneTree tree, WorldPointers pointers, IEnumerable<FireStationView> stations)
    {
        _tree = tree;
        _pointers = pointers;
        foreach (var area in stations.SelectMany(station => station.Areas))
            _rooms[area.Layout.Root] = area;
        pointers.Pressed += OnPressed;
        pointers.Moved += OnMoved;
        pointers.Released += OnReleased;
    }

    public void Dispose()
    {
        _pointers.Pressed -= OnPressed;
        _pointers.Moved -= OnMoved;
        _pointers.Released -= OnReleased;
    }

    private void OnPressed(WorldPointer pointer)
    {
        var hit = Pick(pointer.Pixels);
        if (AreaOf(hit) is not { } area)
        {
            _presses.Remove(pointer.Id);
            return;
        }

        area.PointerPressed();
        _presses[pointer.Id] = new Press(area, SiteUnder(area, pointer.Pixels) ?? hit, pointer.Pixels, Dragged: false);
    }

    private void OnMoved(WorldPointer pointer)
    {
        if (_presses.TryGetValue(pointer.Id, out var press) && !press.Dragged
            && Vector2.Distance(press.Start, pointer.Pixels) > _pointers.DragThresholdPixels)
        {
            press.Area.DragBegan();
            _presses[pointer.Id] = press with { Dragged = true };
        }
    }

    private void OnReleased(WorldPointer pointer)
    {
        if (_presses.Remove(pointer.Id, out var press) && AreaOf(Pick(pointer.Pixels)) == press.Area)
            press.Area.Clicked(press.Target);
    }

    private SceneObject? Pick(Vector2 pixels) => _tree.Pick(pixels, layerMask: 1u << LayoutLayers.Interactable)?.Object;

    // The room's tap box stands taller than its building site, so a press on the site first meets the room.
    private SceneObject? SiteUnder(AreaView area, Vector2 pixels) =>
        _tree.MainCamera is { } camera
        && area.UnlockStateView.FirstOrDefault() is { ConstructionObject: { ActiveInHierarchy: true } site }
        && site.GetComponent<BoxCollider>() is { } box && box.WorldBox.IntersectRay(camera.ScreenPointToRay(pixels)) is not null
            ? site
            : null;

    private AreaView? AreaOf(SceneObject? hit)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (_rooms.TryGetValue(o, out var area))
                return area;
        return null;
    }

    private sealed record Press(AreaView Area, SceneObject? Target, Vector2 Start, bool Dragged);
}
