using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Shell.Utilities;

/// <summary>World boxes of objects and their hierarchies, from their renderers or, lacking one, their box colliders.</summary>
public static class BoundsCalculator
{
    /// <summary>Squared length below which a vector counts as zero.</summary>
    private const float ZeroTolerance = 9.9999994e-11f;

    public static bool IsEmpty(Bounds bounds) =>
        bounds.Center.LengthSquared() < ZeroTolerance && bounds.Extents.LengthSquared() < ZeroTolerance;

    /// <summary>The object's own box, or the union of its children's when it has none.</summary>
    public static Bounds GetHierarchyBounds(SceneObject obj)
    {
        var bounds = CalculateBounds(obj);
        if (!IsEmpty(bounds))
            return bounds;
        if (obj.Children.Count == 0)
            return default;
        if (obj.Children.Count == 1)
            bounds = GetObjectBounds(obj.Children[0]);
        foreach (var child in obj.Children)
        {
            var childBounds = GetObjectBounds(child);
            if (!IsEmpty(childBounds))
                bounds = Encapsulate(bounds, childBounds);
        }

        return bounds;
    }

    public static Bounds GetObjectBounds(SceneObject obj)
    {
        var bounds = CalculateBounds(obj);
        return IsEmpty(bounds) ? GetHierarchyBounds(obj) : bounds;
    }

    /// <summary>An active object's renderer box, else its collider's, else the empty box.</summary>
    public static Bounds CalculateBounds(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return default;
        if (obj.GetComponent<MeshRenderer>() is { } renderer)
            return renderer.WorldBounds;
        return obj.GetComponent<BoxCollider>() is { } collider ? GetColliderBounds(collider) : default;
    }

    /// <summary>
    /// The collider turned and moved into the world, unscaled. Its size is turned as a vector, so a turned box may have
    /// negative extents.
    /// </summary>
    public static Bounds GetColliderBounds(BoxCollider box)
    {
        var rotation = box.Owner.Rotation;
        return new Bounds(Vector3.Transform(box.Center, rotation) + box.Owner.Position, Vector3.Transform(box.Size, rotation) / 2);
    }

    /// <summary><paramref name="child"/> when <paramref name="parent"/> is empty, else the box holding both.</summary>
    public static Bounds Encapsulate(Bounds parent, Bounds child) =>
        IsEmpty(parent) ? child : parent.Encapsulate(child.Min).Encapsulate(child.Max);
}
