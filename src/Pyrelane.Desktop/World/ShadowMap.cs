using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// A depth texture the sun's view is drawn into, sampled with comparison for soft shadow edges. Its depths are 16-bit:
/// the sun's view is at most 200 m deep, so a step is 3 mm at most, far below the offset the lit
/// surfaces look their shadow up at, and the map takes half the memory a 24-bit one takes (stored in 32 bits).
/// </summary>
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
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent16, size, size, 0, PixelFormat.DepthComponent, PixelType.UnsignedShort, null);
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
