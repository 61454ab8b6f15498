using Pyrelane.Engine;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>
/// A trigger box on the station's layer that counts the camera colliders inside it: the station is near the camera
/// while at least one is. The engine has no trigger events, so the box compares what overlaps it frame by frame.
/// </summary>
public sealed class ProximityHitboxView : Component, IFrameUpdated
{
    private readonly ReactiveProperty<bool> _isInCameraProximity = new(false);
    private readonly HashSet<BoxCollider> _inside = [];
    // Asked every frame, so the answer goes into the same list each time.
    private readonly List<BoxCollider> _overlapping = [];

    public IReadOnlyReactiveProperty<bool> IsInCameraProximity => _isInCameraProximity;

    /// <summary>How many camera colliders are inside the box.</summary>
    public int AmountOfCollidersEntered => _inside.Count;

    public void Update(in FrameTime time) => Refresh();

    /// <summary>Counts the camera colliders inside the box now, as the next frame would.</summary>
    public void Refresh()
    {
        if (Owner.GetComponent<BoxCollider>() is not { } box)
            return;
        _overlapping.Clear();
        Tree.OverlapBox(box.WorldBox, _overlapping, 1u << ViewLayers.Camera);
        _inside.Clear();
        foreach (var collider in _overlapping)
        {
            if (collider.IsActiveAndEnabled)
                _inside.Add(collider);
        }

        _isInCameraProximity.Value = _inside.Count > 0;
    }

    protected override void OnDestroyed() => _isInCameraProximity.Dispose();
}
