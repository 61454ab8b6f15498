using System.Numerics;
using System.Runtime.InteropServices;
using Pyrelane.Engine.World.Rendering;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>One drawn copy of a mesh part: where it stands and how its material shades it, as the shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Matrix4x4 Model, Vector4 Tint, Vector4 Shading, Vector4 GlowColour)
{
    /// <summary>The first attribute location of an instance; the matrix takes four, then tint, shading and glow.</summary>
    public const uint FirstLocation = 3;

    public const uint Locations = 7;

    public static Instance Of(Matrix4x4 model, Material material) => new(model, material.Tint,
        new Vector4(material.Grey, material.Glow, material.ReceivesShadows ? 1 : 0, 0), new Vector4(material.GlowColour, 0));

    /// <summary>Sets the attributes that a draw without an instance array reads, such as the baked scenery's.</summary>
    public void SetAsCurrent(GL gl)
    {
        var m = Model;
        gl.VertexAttrib4(FirstLocation, m.M11, m.M12, m.M13, m.M14);
        gl.VertexAttrib4(FirstLocation + 1, m.M21, m.M22, m.M23, m.M24);
        gl.VertexAttrib4(FirstLocation + 2, m.M31, m.M32, m.M33, m.M34);
        gl.VertexAttrib4(FirstLocation + 3, m.M41, m.M42, m.M43, m.M44);
        gl.VertexAttrib4(FirstLocation + 4, Tint.X, Tint.Y, Tint.Z, Tint.W);
        gl.VertexAttrib4(FirstLocation + 5, Shading.X, Shading.Y, Shading.Z, Shading.W);
        gl.VertexAttrib4(FirstLocation + 6, GlowColour.X, GlowColour.Y, GlowColour.Z, GlowColour.W);
    }
}
