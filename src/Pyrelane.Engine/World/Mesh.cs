using System.Numerics;

namespace Pyrelane.Engine.World;

/// <summary>One corner of a flat-shaded triangle: where it is, which way its face looks, and its paint.</summary>
public readonly record struct MeshVertex(Vector3 Position, Vector3 Normal, Vector3 Colour);

/// <summary>
/// A corner as a mesh keeps it, in 20 bytes rather than a <see cref="MeshVertex"/>'s 36: the position in full, the
/// face's direction in ten bits a component (whoever shades normalises it again) and the paint in a byte a channel,
/// which is all the paint ever had. The layout is the one the GPU reads, so a mesh uploads without conversion.
/// </summary>
public readonly record struct PackedVertex(Vector3 Position, uint Normal, uint Colour)
{
    public static PackedVertex From(in MeshVertex vertex) => new(vertex.Position, PackNormal(vertex.Normal), PackColour(vertex.Colour));

    public MeshVertex Unpacked => new(Position, UnpackNormal(Normal), UnpackColour(Colour));

    /// <summary>x, y and z as signed ten-bit fractions, lowest bits first, as GL reads a packed 2-10-10-10 attribute.</summary>
    public static uint PackNormal(Vector3 normal)
    {
        static uint Component(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1, 1) * 511) & 0x3FF;
        return Component(normal.X) | (Component(normal.Y) << 10) | (Component(normal.Z) << 20);
    }

    public static Vector3 UnpackNormal(uint packed)
    {
        // Shifting the ten bits to the top of an int and back brings the sign with them.
        static float Component(uint packed, int shift) => Math.Max(-1, ((int)(packed << (22 - shift)) >> 22) / 511f);
        return new Vector3(Component(packed, 0), Component(packed, 10), Component(packed, 20));
    }

    /// <summary>Red, green and blue as bytes in memory order, opaque.</summary>
    public static uint PackColour(Vector3 colour)
    {
        static uint Channel(float value) => (uint)MathF.Round(Math.Clamp(value, 0, 1) * 255);
        return Channel(colour.X) | (Channel(colour.Y) << 8) | (Channel(colour.Z) << 16) | (255u << 24);
    }

    // Divided as the builder's paint is, so an unpacked colour equals the paint it was made from exactly.
    public static Vector3 UnpackColour(uint packed) =>
        new Vector3(packed & 255, (packed >> 8) & 255, (packed >> 16) & 255) / 255;
}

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
