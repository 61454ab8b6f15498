using System.Numerics;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Which faces of still scenery an orthographic camera can never see. Such a camera looks along one direction wherever it
/// stands and however far it zooms, so a face wound away from that direction is dropped by back-face culling in every
/// frame it draws; baked apart, such faces are not even sent to it, and only the sun's map (and a camera looking another
/// way) draws them.
/// </summary>
public static class TurnedAway
{
    // How far past edge-on a face must be turned (the cosine of its angle to the view) before it is left out, so that a
    // face rounding can tip either way is still drawn and culled as before.
    private const float Margin = 0.01f;

    // How close two views must look to share their turned-away faces: within a third of the margin above.
    private const float SameView = 0.999995f;

    /// <summary>
    /// Whether triangle (a, b, c), wound as the lit pass draws front faces, is turned away from a camera looking along
    /// <paramref name="forward"/>. A triangle with no area is never counted turned away.
    /// </summary>
    public static bool From(Vector3 a, Vector3 b, Vector3 c, Vector3 forward)
    {
        var winding = Vector3.Cross(b - a, c - a);
        var length = winding.Length();
        return length > 0 && Vector3.Dot(winding, forward) > Margin * length;
    }

    /// <summary>
    /// The direction whose turned-away faces a camera may skip: an orthographic camera's view direction, or null for a
    /// camera in perspective, whose faces turn as it moves.
    /// </summary>
    public static Vector3? ViewOf(Engine.World.Camera camera) =>
        camera.Projection == Engine.World.Projection.Orthographic ? camera.Owner.Forward : null;

    /// <summary>Whether faces turned away from <paramref name="bakedFor"/> are turned away from <paramref name="view"/> too.</summary>
    public static bool Shares(Vector3? view, Vector3 bakedFor) => view is { } v && Vector3.Dot(v, bakedFor) > SameView;
}
