using System.Numerics;
using Pyrelane.Engine.World;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// A vertex as the GPU keeps it, in 20 bytes rather than a <see cref="MeshVertex"/>'s 36: the position in full, the face's
/// direction in ten bits a component (the shaders normalise it again) and the paint in a byte a channel, which is all
/// the paint ever had. A software GL keeps its buffers in the process's own memory, so this is memory the player sees.
/// </summary>
internal readonly record struct GpuVertex(Vector3 Position, uint Normal, uint Colour)
{
    public static GpuVertex From(in MeshVertex vertex) => new(vertex.Position, PackNormal(vertex.Normal), PackColour(vertex.Colour));

    /// <summary>x, y and z as signed ten-bit fractions, lowest bits first, as GL reads a packed 2-10-10-10 attribute.</summary>
    public static uint PackNormal(Vector3 normal)
    {
        static uint Component(float value) => (uint)(int)MathF.Round(Math.Clamp(value, -1, 1) * 511) & 0x3FF;
        return Component(normal.X) | (Component(normal.Y) << 10) | (Component(normal.Z) << 20);
    }

    /// <summary>Red, green and blue as bytes in memory order, opaque.</summary>
    public static uint PackColour(Vector3 colour)
    {
        static uint Channel(float value) => (uint)MathF.Round(Math.Clamp(value, 0, 1) * 255);
        return Channel(colour.X) | (Channel(colour.Y) << 8) | (Channel(colour.Z) << 16) | (255u << 24);
    }
}

/// <summary>Triangles uploaded once to the GPU, in the layout of <see cref="GpuVertex"/>.</summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    // Packs a mesh part this many vertices at a time, so an upload needs no copy of the whole part.
    private const int PackBlock = 1024;
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _buffer;

    public GpuBuffer(GL gl, ReadOnlySpan<GpuVertex> vertices)
        : this(gl, vertices.Length) => gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vertices);

    /// <summary>Uploads a mesh part, packing it block by block.</summary>
    public GpuBuffer(GL gl, ReadOnlySpan<MeshVertex> vertices)
        : this(gl, vertices.Length)
    {
        Span<GpuVertex> block = stackalloc GpuVertex[PackBlock];
        for (var start = 0; start < vertices.Length; start += PackBlock)
        {
            var part = vertices[start..Math.Min(vertices.Length, start + PackBlock)];
            for (var i = 0; i < part.Length; i++)
                block[i] = GpuVertex.From(part[i]);
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, start * sizeof(GpuVertex), (ReadOnlySpan<GpuVertex>)block[..part.Length]);
        }
    }

    private GpuBuffer(GL gl, int count)
    {
        _gl = gl;
        Count = (uint)count;
        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
        _buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * sizeof(GpuVertex)), null, BufferUsageARB.StaticDraw);
        var stride = (uint)sizeof(GpuVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.BindVertexArray(0);
    }

    public uint Count { get; }

    public void Draw()
    {
        if (Count == 0)
            return;
        _gl.BindVertexArray(_array);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, Count);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_buffer);
        _gl.DeleteVertexArray(_array);
    }
}

/// <summary>A depth texture the sun's view is drawn into, sampled with comparison for soft shadow edges.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly GL _gl;

    public ShadowMap(GL gl, uint size)
    {
        _gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, size, size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        foreach (var (name, value) in new[]
        {
            (GLEnum.TextureMinFilter, GLEnum.Linear), (GLEnum.TextureMagFilter, GLEnum.Linear),
            (GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture), (GLEnum.TextureWrapS, GLEnum.ClampToEdge),
            (GLEnum.TextureWrapT, GLEnum.ClampToEdge),
        })
            gl.TexParameter(GLEnum.Texture2D, name, (int)value);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public uint Size { get; }

    public uint Texture { get; }

    public uint Framebuffer { get; }

    public System.Numerics.Matrix4x4 Light { get; set; } = System.Numerics.Matrix4x4.Identity;

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteTexture(Texture);
    }
}
