using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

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

    /// <summary>At which zoom the corner is drawn, from its paint's fourth byte.</summary>
    public Sight Sight => (Sight)(Colour >> 24);

    /// <summary>Red, green and blue as bytes in memory order, then the <paramref name="sight"/> it is drawn at.</summary>
    public static uint PackColour(Vector3 colour, Sight sight = Sight.Always)
    {
        static uint Channel(float value) => (uint)MathF.Round(Math.Clamp(value, 0, 1) * 255);
        return Channel(colour.X) | (Channel(colour.Y) << 8) | (Channel(colour.Z) << 16) | ((uint)sight << 24);
    }

    // Divided as the builder's paint is, so an unpacked colour equals the paint it was made from exactly.
    public static Vector3 UnpackColour(uint packed) =>
        new Vector3(packed & 255, (packed >> 8) & 255, (packed >> 16) & 255) / 255;
}
