using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// Triangle geometry in the object's own space, split into parts; part i is drawn with material slot i of its renderer.
/// Immutable, so any number of renderers and baked batches may share one, and kept packed (<see cref="PackedVertex"/>).
/// A mesh of still scenery (<see cref="Scenery"/>) keeps its vertices outside the managed heap (see
/// <see cref="SceneryVertices"/>) and may hand them over: once the renderer has baked them into its chunks it keeps them
/// there and lets the mesh <see cref="Release"/> its own copy, which the city's ground would otherwise hold twice for as
/// long as it is played. A part is read in runs of whole triangles (<see cref="Run"/>): one for a plain mesh, a block
/// each for scenery, whose corners are spread into the room the reader gives.
/// </summary>
public sealed class Mesh
{
    private readonly int _triangles;
    private readonly int _partCount;
    private readonly PackedVertex[][] _parts;
    private readonly SceneryVertices[] _scenery;

    public Mesh(string name, IReadOnlyList<MeshVertex[]> parts)
        : this(name, Pack(parts), [])
    {
    }

    private Mesh(string name, PackedVertex[][] parts, SceneryVertices[] scenery)
    {
        _parts = parts;
        _scenery = scenery;
        _partCount = parts.Length + scenery.Length;
        if (_partCount == 0)
            throw new ArgumentException($"Mesh {name} needs at least one part", nameof(parts));
        Name = name;
        var corners = 0;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var part in parts)
        {
            if (part.Length % 3 != 0)
                throw new ArgumentException($"Mesh {name} has a part that is not whole triangles", nameof(parts));
            corners += part.Length;
            foreach (var vertex in part)
            {
                min = Vector3.Min(min, vertex.Position);
                max = Vector3.Max(max, vertex.Position);
            }
        }

        foreach (var part in scenery)
        {
            corners += part.Count;
            (min, max) = (Vector3.Min(min, part.Extent.Min), Vector3.Max(max, part.Extent.Max));
        }

        _triangles = corners / 3;
        Bounds = _triangles == 0 ? default : Bounds.FromMinMax(min, max);
    }

    /// <summary>A mesh of one part.</summary>
    public static Mesh Single(string name, MeshVertex[] vertices) => new(name, [vertices]);

    /// <summary>A mesh of parts already packed, which it keeps as they are.</summary>
    public static Mesh FromPacked(string name, IReadOnlyList<PackedVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new(name, [.. parts], []);
    }

    /// <summary>
    /// A mesh of still scenery, built once and only ever drawn baked, which takes the <paramref name="parts"/> over: its
    /// vertices may be <see cref="Release"/>d once the renderer holds them.
    /// </summary>
    public static Mesh Scenery(string name, IReadOnlyList<SceneryVertices> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new(name, [], [.. parts]) { MayRelease = true };
    }

    public string Name { get; }

    /// <summary>Whether this is still scenery whose vertices may be given up once they are baked.</summary>
    public bool MayRelease { get; private init; }

    /// <summary>Whether the vertices were given up; the parts then read empty, while counts and bounds stay.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>
    /// The parts as arrays, for uploading a mesh whole: a plain mesh's as kept, still scenery's copied out (which only
    /// tools and checks need); none once released.
    /// </summary>
    public IReadOnlyList<PackedVertex[]> PackedParts =>
        IsReleased ? [] : _scenery.Length == 0 ? _parts : [.. _scenery.Select(part => part.ToArray())];

    /// <summary>The parts unpacked into new arrays; for tools and checks, not for every frame.</summary>
    public IReadOnlyList<MeshVertex[]> Parts => [.. PackedParts.Select(part => part.Select(vertex => vertex.Unpacked).ToArray())];

    /// <summary>In how many runs part <paramref name="part"/> is read; none once released.</summary>
    public int RunCount(int part) => _scenery.Length == 0 ? 1 : _scenery[part].BlockCount;

    /// <summary>
    /// The corners of run <paramref name="run"/> of part <paramref name="part"/>, whole triangles: a plain mesh's read in
    /// place, still scenery's written into <paramref name="room"/>, which takes <see cref="RunRoom"/> corners.
    /// </summary>
    public ReadOnlySpan<PackedVertex> Run(int part, int run, Span<PackedVertex> room) =>
        _scenery.Length == 0 ? (run == 0 ? _parts[part] : throw new ArgumentOutOfRangeException(nameof(run)))
            : _scenery[part].Corners(run, room);

    /// <summary>The room any run of still scenery needs to be read.</summary>
    public static int RunRoom => 3 * SceneryVertices.BlockTriangles;

    public int PartCount => _partCount;

    public Bounds Bounds { get; }

    public int TriangleCount => _triangles;

    /// <summary>Gives up the vertices of a mesh of still scenery, once whoever draws it holds them elsewhere.</summary>
    public void Release()
    {
        if (!MayRelease)
            throw new InvalidOperationException($"Mesh {Name} is not still scenery and keeps its vertices");
        foreach (var part in _scenery)
            part.Dispose();
        IsReleased = true;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";

    private static PackedVertex[][] Pack(IReadOnlyList<MeshVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return [.. parts.Select(part => part.Select(vertex => PackedVertex.From(vertex)).ToArray())];
    }
}
