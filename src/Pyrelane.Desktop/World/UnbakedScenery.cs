using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Desktop.World;

/// <summary>
/// The still scenery that a whole bake has not read yet. A whole bake (a city's first frame) reads only what a camera
/// sees and what may cast a shadow into its view; the rest follows a piece a frame, nearest to the view first, so the
/// city is shown and played while its far side is still being baked. A chunk that later scenery lands in is baked
/// again with it, keeping what it held.
/// </summary>
public sealed class UnbakedScenery
{
    /// <summary>
    /// What a later piece reads in one frame, in triangles (at least one renderer's, however many it has): a few
    /// milliseconds, so the frames after the start stay smooth.
    /// </summary>
    public const int TrianglesPerPiece = 24_000;

    private readonly HashSet<MeshRenderer> _unread = [];

    public int Count => _unread.Count;

    /// <summary>Whether <paramref name="renderer"/> waits for a later piece.</summary>
    public bool Contains(MeshRenderer renderer) => _unread.Contains(renderer);

    /// <summary>
    /// Starts a whole bake: takes the still renderers that a camera sees or that may cast a shadow into its view, under
    /// a sun from <paramref name="sun"/> (the direction towards it), and keeps the rest for later pieces. Without a
    /// camera, every renderer is taken.
    /// </summary>
    public HashSet<MeshRenderer> TakeSeen(IReadOnlyList<MeshRenderer> renderers, IReadOnlyList<Camera> cameras, Vector3 sun)
    {
        _unread.Clear();
        var taken = new HashSet<MeshRenderer>();
        // Where the top of a renderer's box throws its shadow, per unit of height.
        var throws = sun.Y > 0.2f ? new Vector3(-sun.X / sun.Y, 0, -sun.Z / sun.Y) : Vector3.Zero;
        foreach (var renderer in renderers)
        {
            if (!renderer.Owner.IsStatic)
                continue;
            var box = renderer.WorldBounds;
            var shadow = box.Encapsulate(new Bounds(box.Center + (throws * box.Size.Y), box.Extents));
            if (cameras.Count == 0 || cameras.Any(c => WorldRenderer.Visible(shadow, c.ViewProjection)))
                taken.Add(renderer);
            else
                _unread.Add(renderer);
        }

        return taken;
    }

    /// <summary>
    /// Takes the next piece: the unread renderers of <paramref name="present"/> nearest <paramref name="centre"/>, about
    /// <see cref="TrianglesPerPiece"/> triangles of them. Those no longer present are forgotten.
    /// </summary>
    public HashSet<MeshRenderer> TakeNearest(Vector3 centre, IReadOnlyDictionary<MeshRenderer, (long Stamp, Bounds Bounds)> present)
    {
        _unread.RemoveWhere(r => !present.ContainsKey(r));
        var taken = new HashSet<MeshRenderer>();
        var triangles = 0;
        foreach (var renderer in _unread.OrderBy(r => DistanceSquaredXZ(r.WorldBounds, centre)))
        {
            if (taken.Count > 0 && triangles + renderer.Mesh.TriangleCount > TrianglesPerPiece)
                break;
            taken.Add(renderer);
            triangles += renderer.Mesh.TriangleCount;
        }

        _unread.ExceptWith(taken);
        return taken;
    }

    /// <summary>Forgets what was left, for a bake that reads everything.</summary>
    public void Clear() => _unread.Clear();

    // From the nearest point of the box, on the ground.
    private static float DistanceSquaredXZ(Bounds bounds, Vector3 centre)
    {
        var dx = MathF.Max(MathF.Abs(centre.X - bounds.Center.X) - bounds.Extents.X, 0);
        var dz = MathF.Max(MathF.Abs(centre.Z - bounds.Center.Z) - bounds.Extents.Z, 0);
        return (dx * dx) + (dz * dz);
    }
}
