using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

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
