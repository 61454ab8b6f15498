using System.Numerics;

namespace Pyrelane.Engine.World;

/// <summary>One corner of a flat-shaded triangle: where it is, which way its face looks, and its paint.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector3 Colour);

/// <summary>
/// Triangle geometry in the object's own space, split into parts; part i is drawn with material slot i of its renderer.
/// Immutable, so any number of renderers and baked batches may share one.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, IReadOnlyList<MeshVertex[]> parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Count == 0)
            throw new ArgumentException($"Mesh {name} needs at least one part", nameof(parts));
        foreach (var part in parts)
            if (part.Length % 3 != 0)
                throw new ArgumentException($"Mesh {name} has a part that is not whole triangles", nameof(parts));
        Name = name;
        Parts = parts;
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

    public string Name { get; }

    public IReadOnlyList<MeshVertex[]> Parts { get; }

    public Bounds Bounds { get; }

    public int TriangleCount => Parts.Sum(part => part.Length) / 3;

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}

/// <summary>
/// How a surface is shaded over its vertex paint: a tint multiplied in, a share of grey for locked or preview looks,
/// and a glow added on top. Materials are shared: changing one changes every slot that holds it.
/// </summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    /// <summary>Multiplies the paint; the alpha makes the surface see-through.</summary>
    public Vector4 Tint { get; set; } = Vector4.One;

    /// <summary>0 keeps the colours, 1 turns them fully grey.</summary>
    public float Grey { get; set; }

    /// <summary>The light the surface gives off, 0 to 1, in <see cref="GlowColour"/>.</summary>
    public float Glow { get; set; }

    public Vector3 GlowColour { get; set; } = Vector3.One;

    /// <summary>Whether the surface darkens where shadows fall on it.</summary>
    public bool ReceivesShadows { get; set; } = true;

    public bool IsTransparent => Tint.W < 0.999f;

    public Material Copy(string? copyName = null) => new(copyName ?? Name)
    {
        Tint = Tint,
        Grey = Grey,
        Glow = Glow,
        GlowColour = GlowColour,
        ReceivesShadows = ReceivesShadows,
    };

    public override string ToString() => Name;

    /// <summary>The plain look: paint as built.</summary>
    public static Material Default { get; } = new("Default");
}
