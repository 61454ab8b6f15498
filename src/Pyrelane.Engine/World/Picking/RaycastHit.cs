using System.Numerics;

namespace Pyrelane.Engine.World.Picking;

/// <summary>What a picking ray hit: the collider, how far along the ray, where, and the face's outward normal.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public SceneObject Object => Collider.Owner;
}
