/*
 * Follows each pointer from press to release and turns it into calls on the building site under
 * it. A press announces itself to the site, a move past the drag threshold is reported once, and a
 * release over the same site counts as a click even after a drag, so the site decides what a drag
 * means. The handlers share a table of presses keyed by pointer id.
 */
using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>Hands the world's presses on building sites to their views, as the room router does for rooms.</summary>
public sealed class ConstructionSitePointerRouter : IDisposable
{
    private readonly SceneTree _tree;
    private readonly WorldPointers _pointers;
    private readonly IEnumerable<ISiteTapTarget> _sites;
    private readonly Dictionary<int, (ISiteTapTarget Site, Vector2 Start, bool Dragged)> _presses = [];

    /// <param name="sites">Read at each press, so sites added later take taps too.</param>
    public ConstructionSitePointerRouter(SceneTree tree, WorldPointers pointers, IEnumerable<ISiteTapTarget> sites)
    {
        _tree = tree;
        _pointers = pointers;
        _sites = sites;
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
        if (SiteAt(pointer.Pixels) is not { } site)
        {
            // Drops an older press with this id, so its release cannot click a site that this
            // press missed.
            _presses.Remove(pointer.Id);
            return;
        }

        site.PointerPressed();
        _presses[pointer.Id] = (site, pointer.Pixels, false);
    }

    private void OnMoved(WorldPointer pointer)
    {
        if (_presses.TryGetValue(pointer.Id, out var press) && !press.Dragged
            && Vector2.Distance(press.Start, pointer.Pixels) > _pointers.DragThresholdPixels)
        {
            press.Site.DragBegan();
            _presses[pointer.Id] = press with { Dragged = true };
        }
    }

    private void OnReleased(WorldPointer pointer)
    {
        // The entry goes wherever the release lands. A site destroyed meanwhile is no longer
        // found, so it gets no click.
        if (_presses.Remove(pointer.Id, out var press) && SiteAt(pointer.Pixels) == press.Site)
            press.Site.Clicked();
    }

    private ISiteTapTarget? SiteAt(Vector2 pixels)
    {
        var hit = _tree.Pick(pixels, layerMask: 1u << LayoutLayers.Interactable)?.Object;
        // Climbs from the hit object through its parents, so a child's collider counts for its
        // site.
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (_sites.FirstOrDefault(s => !s.IsDestroyed && s.Root == o) is { } site)
                return site;
        }

        return null;
    }
}
