using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// Triangle geometry in the object's own space, split into parts; part i is drawn with material slot i of its renderer.
/// Immutable, so any number of renderers and baked batches may share one. Kept packed (<see cref="PackedVertex"/>):
/// the city's meshes stay in memory for as long as it is played, since the still scenery is baked again from them.
/// </summary>
public sealed class Mesh
{
    private readonly PackedVertex[][] _parts;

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
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var part in parts)
            foreach (var vertex in part)
            {
                min = Vector3.Min(min, vertex.Position);
                max = Vector3.Max(max, vertex.Position);
            }

        Bounds = TriangleCount == 0 ? default : Bounds.FromMinMax(min, max);
    }

    /// <summary>A mesh of one part.</summary>
    public static Mesh Single(string name, MeshVertex[] vertices) => new(name, [vertices]);

    /// <summary>A mesh of parts already packed, which it keeps as they are.</summary>
    public static Mesh FromPacked(string name, IReadOnlyList<PackedVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return new(name, [.. parts]);
    }

    public string Name { get; }

    /// <summary>The parts as kept, for drawing.</summary>
    public IReadOnlyList<PackedVertex[]> PackedParts => _parts;

    /// <summary>The parts unpacked into new arrays; for tools and checks, not for every frame.</summary>
    public IReadOnlyList<MeshVertex[]> Parts => [.. _parts.Select(part => part.Select(vertex => vertex.Unpacked).ToArray())];

    public int PartCount => _parts.Length;

    public Bounds Bounds { get; }

    public int TriangleCount => _parts.Sum(part => part.Length) / 3;

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";

    private static PackedVertex[][] Pack(IReadOnlyList<MeshVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return [.. parts.Select(part => part.Select(vertex => PackedVertex.From(vertex)).ToArray())];
    }
}
