using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Where a moving object's shadow can fall: from the object down along the sun's rays to the ground. A figure or vehicle
/// whose shadow cannot reach the view leaves no mark that is seen, so it is not drawn into the sun's map.
/// </summary>
public static class CastShadows
{
    // Below this height of the sun over the horizon (its direction's upward part) shadows are taken to reach this far.
    private const float LowestSun = 0.2f;

    /// <summary>
    /// The box round <paramref name="caster"/> and the ground its shadow falls on for a sun towards
    /// <paramref name="towardsSun"/>: the caster's box swept away from the sun until its top reaches the ground (height 0).
    /// </summary>
    public static Bounds Reach(Bounds caster, Vector3 towardsSun)
    {
        var sun = Vector3.Normalize(towardsSun);
        var height = MathF.Max(caster.Max.Y, 0);
        if (height <= 0)
            return caster;
        var fall = -sun * (height / MathF.Max(sun.Y, LowestSun));
        return caster.Encapsulate(Bounds.FromMinMax(caster.Min + fall, caster.Max + fall));
    }

    /// <summary>Whether the shadow of <paramref name="caster"/> may be seen through <paramref name="viewProjection"/>.</summary>
    public static bool MayBeSeen(Bounds caster, Vector3 towardsSun, Matrix4x4 viewProjection) =>
        WorldRenderer.Visible(Reach(caster, towardsSun), viewProjection);
}
