using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// Triangle geometry in the object's own space, split into parts; part i is drawn with material slot i of its renderer.
/// Immutable, so any number of renderers and baked batches may share one, and kept packed (<see cref="PackedVertex"/>).
/// A mesh of still scenery (<see cref="Scenery"/>) may hand its vertices over: once the renderer has baked them into
/// its chunks it keeps them there and lets the mesh <see cref="Release"/> its own copy, which the city's ground would
/// otherwise hold twice for as long as it is played.
/// </summary>
public sealed class Mesh
{
    private readonly int _triangles;
    private readonly int _partCount;
    private PackedVertex[][] _parts;

    public Mesh(string name, IReadOnlyList<MeshVertex[]> parts)
        : this(name, Pack(parts))
    {
    }

    private Mesh(string name, PackedVertex[][] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException($"Mesh {name} needs at least one part", nameof(parts));
        foreach (var part in parts)
            if (part.Length % 3 != 0)
                throw new ArgumentException($"Mesh {name} has a part that is not whole triangles", nameof(parts));
        Name = name;
        _parts = parts;
        _partCount = parts.Length;
        _triangles = parts.Sum(part => part.Length) / 3;
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var part in parts)
            foreach (var vertex in part)
            {
                min = Vector3.Min(min, vertex.Position);
                max = Vector3.Max(max, vertex.Position);
            }

        Bounds = _triangles == 0 ? default : Bounds.FromMinMax(min, max);
    }

    /// <summary>A mesh of one part.</summary>
    public static Mesh Single(string name, MeshVertex[] vertices) => new(name, [vertices]);

    /// <summary>A mesh of parts already packed, which it keeps as they are.</summary>
    public static Mesh FromPacked(string name, IReadOnlyList<PackedVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new(name, [.. parts]);
    }

    /// <summary>
    /// A mesh of still scenery, built once and only ever drawn baked: its vertices may be <see cref="Release"/>d once
    /// the renderer holds them.
    /// </summary>
    public static Mesh Scenery(string name, IReadOnlyList<PackedVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new(name, [.. parts]) { MayRelease = true };
    }

    public string Name { get; }

    /// <summary>Whether this is still scenery whose vertices may be given up once they are baked.</summary>
    public bool MayRelease { get; private init; }

    /// <summary>Whether the vertices were given up; the parts then read empty, while counts and bounds stay.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The parts as kept, for drawing; none once released.</summary>
    public IReadOnlyList<PackedVertex[]> PackedParts => _parts;

    /// <summary>The parts unpacked into new arrays; for tools and checks, not for every frame.</summary>
    public IReadOnlyList<MeshVertex[]> Parts => [.. _parts.Select(part => part.Select(vertex => vertex.Unpacked).ToArray())];

    public int PartCount => _partCount;

    public Bounds Bounds { get; }

    public int TriangleCount => _triangles;

    /// <summary>Gives up the vertices of a mesh of still scenery, once whoever draws it holds them elsewhere.</summary>
    public void Release()
    {
        if (!MayRelease)
            throw new InvalidOperationException($"Mesh {Name} is not still scenery and keeps its vertices");
        _parts = [];
        IsReleased = true;
    }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";

    private static PackedVertex[][] Pack(IReadOnlyList<MeshVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return [.. parts.Select(part => part.Select(vertex => PackedVertex.From(vertex)).ToArray())];
    }
}
