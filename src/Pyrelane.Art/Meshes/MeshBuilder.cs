using System.Numerics;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Meshes;

/// <summary>
/// Builds flat-shaded, vertex-painted low-poly meshes from a few solids. Solids stand on the point they are given
/// (y is their base), and nest inside <see cref="At"/> and <see cref="With"/> to place whole groups. Paint is 0xRRGGBB.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<VertexBlocks> _parts = [];
    // Balls smaller than this radius, in metres, come twice in still scenery that tells near from far.
    private const float SmallBall = 0.2f;
    // Bevels narrower than this, in metres, on boxes no longer than SmallBox, have a plain twin in meshes that tell near
    // from far: at most a pixel and a half across in the closest wide view, where a wider one still rounds a siren lamp.
    // A longer bevelled edge still draws a line of light a pixel wide, which tells a row of lockers apart.
    private const float NarrowBevel = 0.035f;
    private const float SmallBox = 0.6f;
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Sight _sight = Sight.Always;
    private int _part;

    public int TriangleCount => _parts.Sum(part => part.Count) / 3;

    /// <summary>
    /// Builds still scenery, to be taken with <see cref="BuildScenery"/>: the vertices are written straight into the
    /// storage such a mesh keeps, so the city's ground is never held twice while it is built.
    /// </summary>
    public bool IsScenery { get; init; }

    /// <summary>
    /// Leaves out the faces that look down, for scenery that stays where it is built and is only seen from above: the
    /// camera never sees them, and in a solid lit from above they never stand nearest the sun, so neither the picture
    /// nor the shadows lose anything.
    /// </summary>
    public bool LeavesOutUndersides { get; init; }

    /// <summary>
    /// Draws small solids twice, in full for a close view and with fewer facets for a wide one (see <see cref="Sight"/>).
    /// The renderer draws such a mesh at one zoom or the other; a mesh drawn as it is would show both.
    /// </summary>
    public bool TellsNearFromFar { get; init; }

    /// <summary>Starts a new part; later solids go into it and get their own material slot.</summary>
    public MeshBuilder NextPart()
    {
        Parts.Add(new(IsScenery));
        _part = _parts.Count - 1;
        return this;
    }

    // The first part is made on first use, once the builder knows whether it builds scenery.
    private List<VertexBlocks> Parts
    {
        get
        {
            if (_parts.Count == 0)
                _parts.Add(new(IsScenery));
            return _parts;
        }
    }

    /// <summary>Draws a group placed at (x, y, z), turned about Y by <paramref name="turnDegrees"/> and scaled.</summary>
    public MeshBuilder At(float x, float z, float turnDegrees, Action draw, float y = 0, float scale = 1) =>
        With(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(turnDegrees))
            * Matrix4x4.CreateTranslation(x, y, z), draw);

    /// <summary>Draws a group under an extra transform.</summary>
    public MeshBuilder With(Matrix4x4 local, Action draw)
    {
        var outer = _transform;
        _transform = local * outer;
        try
        {
            draw();
        }
        finally
        {
            _transform = outer;
        }

        return this;
    }

    /// <summary>
    /// A box standing on (x, y, z); <paramref name="bevel"/> cuts its top and upright edges so they catch light. In a
    /// mesh that tells near from far, a small box with a narrow bevel has a plain twin for wide views, where the cut is
    /// about a pixel across: a quarter of the triangles for the same outline.
    /// </summary>
    public MeshBuilder Box(float x, float y, float z, float width, float height, float depth, uint paint, float bevel = 0)
    {
        bevel = Math.Clamp(bevel, 0, Math.Min(Math.Min(width, depth) / 2, height) * 0.9f);
        if (TellsNearFromFar && _sight == Sight.Always && bevel > 0 && bevel * Scale() < NarrowBevel
            && Math.Max(width, Math.Max(height, depth)) * Scale() < SmallBox)
        {
            _sight = Sight.Near;
            try
            {
                Box(x, y, z, width, height, depth, paint, bevel);
                _sight = Sight.Far;
                return Box(x, y, z, width, height, depth, paint);
            }
            finally
            {
                _sight = Sight.Always;
            }
        }

        Vector3[] Ring(float level, float inset)
        {
            float w = (width / 2) - inset, d = (depth / 2) - inset, c = bevel - (inset * 0.6f);
            (float X, float Z)[] corners = bevel <= 0
                ? [(-w, -d), (-w, d), (w, d), (w, -d)]
                : [(-w + c, -d), (-w, -d + c), (-w, d - c), (-w + c, d), (w - c, d), (w, d - c), (w, -d + c), (w - c, -d)];
            return [.. corners.Select(p => new Vector3(x + p.X, y + level, z + p.Z))];
        }

        return bevel <= 0
            ? Loft(paint, Ring(0, 0), Ring(height, 0))
            : Loft(paint, Ring(0, 0), Ring(height - bevel, 0), Ring(height, bevel));
    }

    /// <summary>
    /// A box that passes right through a solid and stands out of it by a hair at both ends, as a window through a
    /// house: <paramref name="alongX"/> says which way it runs. In scenery that tells near from far, a wide view draws
    /// only its two ends, since its long faces are inside the solid or a sliver under a pixel.
    /// </summary>
    public MeshBuilder Through(float x, float y, float z, float width, float height, float depth, uint paint, bool alongX)
    {
        if (!TellsNearFromFar || _sight != Sight.Always)
            return Box(x, y, z, width, height, depth, paint);
        _sight = Sight.Near;
        try
        {
            Box(x, y, z, width, height, depth, paint);
            _sight = Sight.Far;
            var (w, d) = (width / 2, depth / 2);
            foreach (var end in (ReadOnlySpan<float>)[-1, 1])
            {
                // Each end faces out along the way the box runs.
                var (a, b, c, e) = alongX
                    ? (new Vector3(x + (end * w), y, z - (end * d)), new Vector3(x + (end * w), y, z + (end * d)),
                        new Vector3(x + (end * w), y + height, z + (end * d)), new Vector3(x + (end * w), y + height, z - (end * d)))
                    : (new Vector3(x + (end * w), y, z + (end * d)), new Vector3(x - (end * w), y, z + (end * d)),
                        new Vector3(x - (end * w), y + height, z + (end * d)), new Vector3(x + (end * w), y + height, z + (end * d)));
                Triangle(a, c, b, paint);
                Triangle(a, e, c, paint);
            }

            return this;
        }
        finally
        {
            _sight = Sight.Always;
        }
    }

    /// <summary>A solid of revolution about a vertical axis from (height, radius) pairs: posts, cones, domes, crowns.</summary>
    public MeshBuilder Lathe(float x, float y, float z, uint paint, int sides, params (float Height, float Radius)[] profile)
    {
        if (profile.Length < 2)
            throw new ArgumentException("A lathe needs at least two profile points", nameof(profile));
        var rings = profile.Select(p => Enumerable.Range(0, sides).Select(i =>
        {
            var angle = i * MathF.Tau / sides;
            return new Vector3(x + (p.Radius * MathF.Sin(angle)), y + p.Height, z + (p.Radius * MathF.Cos(angle)));
        }).ToArray());
        return Loft(paint, [.. rings]);
    }

    /// <summary>
    /// A faceted ball resting on (x, y, z) with radius <paramref name="radius"/>. A small one in scenery that tells near
    /// from far has a coarse twin for wide views: its outline through three rings instead of five, half the triangles.
    /// </summary>
    public MeshBuilder Ball(float x, float y, float z, float radius, uint paint, int sides = 8)
    {
        if (!TellsNearFromFar || _sight != Sight.Always || radius * Scale() >= SmallBall)
            return Lathe(x, y, z, paint, sides, (0, radius * 0.45f), (radius * 0.5f, radius * 0.92f), (radius * 1.1f, radius),
                (radius * 1.7f, radius * 0.7f), (radius * 1.95f, radius * 0.25f));
        _sight = Sight.Near;
        try
        {
            Ball(x, y, z, radius, paint, sides);
            _sight = Sight.Far;
            return Lathe(x, y, z, paint, sides, (0, radius * 0.45f), (radius * 0.9f, radius), (radius * 1.95f, radius * 0.25f));
        }
        finally
        {
            _sight = Sight.Always;
        }
    }

    // How much the current transform enlarges a solid, as the cube root of its volume's growth.
    private float Scale() => MathF.Cbrt(MathF.Abs(_transform.GetDeterminant()));

    /// <summary>A flat quad lying on the ground at height <paramref name="y"/>, facing up.</summary>
    public MeshBuilder Tile(float x, float y, float z, float width, float depth, uint paint)
    {
        float w = width / 2, d = depth / 2;
        Vector3 a = new(x - w, y, z - d), b = new(x - w, y, z + d), c = new(x + w, y, z + d), e = new(x + w, y, z - d);
        Triangle(a, b, c, paint);
        Triangle(a, c, e, paint);
        return this;
    }

    public Mesh Build(string name) => Mesh.FromPacked(name, [.. Kept().Select(part => part.ToArray())]);

    /// <summary>
    /// The mesh as still scenery, whose vertices the renderer keeps only in its baked chunks. The builder hands them
    /// over and is empty afterwards.
    /// </summary>
    public Mesh BuildScenery(string name) => Mesh.Scenery(name, [.. Kept().Select(part => part.TakeScenery())]);

    // The parts that hold something, or the one empty part of a builder that drew nothing.
    private IEnumerable<VertexBlocks> Kept() => Parts.Where(part => part.Count > 0 || _parts.Count == 1);

    private MeshBuilder Loft(uint paint, params Vector3[][] rings)
    {
        var n = rings[0].Length;
        for (var r = 0; r + 1 < rings.Length; r++)
            for (int i = 0, j = 1; i < n; i++, j = (j + 1) % n)
            {
                Triangle(rings[r][i], rings[r][j], rings[r + 1][j], paint);
                Triangle(rings[r][i], rings[r + 1][j], rings[r + 1][i], paint);
            }

        var top = rings[^1];
        for (var i = 1; i + 1 < n; i++)
            Triangle(top[0], top[i], top[i + 1], paint);
        var bottom = rings[0];
        for (var i = 1; i + 1 < n; i++)
            Triangle(bottom[0], bottom[i + 1], bottom[i], paint);
        return this;
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, uint paint)
    {
        (a, b, c) = (Vector3.Transform(a, _transform), Vector3.Transform(b, _transform), Vector3.Transform(c, _transform));
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f)
            return;
        var normal = Vector3.Normalize(cross);
        if (LeavesOutUndersides && normal.Y < -0.9f)
            return;
        var (packedNormal, colour) = (PackedVertex.PackNormal(normal), PackedVertex.PackColour(Colour(paint), _sight));
        Parts[_part].Add(new PackedVertex(a, packedNormal, colour), new PackedVertex(b, packedNormal, colour),
            new PackedVertex(c, packedNormal, colour));
    }

    /// <summary>0xRRGGBB as red, green and blue from 0 to 1.</summary>
    public static Vector3 Colour(uint paint) => new Vector3((paint >> 16) & 255, (paint >> 8) & 255, paint & 255) / 255;
}
