using Pyrelane.Engine.World.Rendering;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Triangles uploaded once to the GPU, in the layout of <see cref="PackedVertex"/>. Drawn plainly, the shaders read
/// the current instance attributes; drawn instanced, each copy reads its own from an instance buffer.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _buffer;
    private bool _instanced;

    public GpuBuffer(GL gl, ReadOnlySpan<PackedVertex> vertices)
        : this(gl, vertices.Length) => gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, vertices);

    /// <summary>Room for <paramref name="count"/> vertices, to be written through <see cref="Map"/>.</summary>
    public GpuBuffer(GL gl, int count)
    {
        _gl = gl;
        Count = (uint)count;
        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
        _buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(count * sizeof(PackedVertex)), null, BufferUsageARB.StaticDraw);
        var stride = (uint)sizeof(PackedVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        gl.BindVertexArray(0);
    }

    public uint Count { get; }

    /// <summary>
    /// The buffer's memory from vertex <paramref name="from"/> on, to write until <see cref="Unmap"/>; the GL keeps no
    /// other copy while it is filled, and what lies before it stays.
    /// </summary>
    public PackedVertex* Map(int from = 0)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        var mapped = (PackedVertex*)_gl.MapBufferRange(BufferTargetARB.ArrayBuffer, from * sizeof(PackedVertex),
            (Count - (uint)from) * (nuint)sizeof(PackedVertex),
            MapBufferAccessMask.WriteBit | (from == 0 ? MapBufferAccessMask.InvalidateBufferBit : MapBufferAccessMask.InvalidateRangeBit));
        return mapped != null ? mapped : throw new InvalidOperationException($"The GL would not map a buffer ({_gl.GetError()})");
    }

    /// <summary>Copies <paramref name="count"/> vertices of <paramref name="source"/> from <paramref name="first"/> on to
    /// vertex <paramref name="at"/> of this buffer, on the GPU.</summary>
    public void CopyFrom(GpuBuffer source, int first, int count, int at)
    {
        if (count == 0)
            return;
        _gl.BindBuffer(BufferTargetARB.CopyReadBuffer, source._buffer);
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _buffer);
        _gl.CopyBufferSubData(CopyBufferSubDataTarget.CopyReadBuffer, CopyBufferSubDataTarget.CopyWriteBuffer,
            first * sizeof(PackedVertex), at * sizeof(PackedVertex), (nuint)(count * sizeof(PackedVertex)));
    }

    /// <summary>Ends writing; false when the driver lost what was written (its contents are then undefined).</summary>
    public bool Unmap()
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        return _gl.UnmapBuffer(BufferTargetARB.ArrayBuffer);
    }

    /// <summary>Draws the <paramref name="count"/> vertices from <paramref name="first"/> on.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
            return;
        _gl.BindVertexArray(_array);
        _gl.DrawArrays(PrimitiveType.Triangles, first, (uint)count);
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies, each placed and shaded by one <see cref="Instance"/> of
    /// <paramref name="instances"/> from index <paramref name="first"/> on.
    /// </summary>
    public void DrawInstanced(uint instances, int first, int count)
    {
        if (Count == 0 || count == 0)
            return;
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        var stride = (uint)sizeof(Instance);
        var offset = (nint)first * stride;
        for (uint i = 0; i < Instance.Locations; i++)
        {
            var location = Instance.FirstLocation + i;
            if (!_instanced)
            {
                _gl.EnableVertexAttribArray(location);
                _gl.VertexAttribDivisor(location, 1);
            }

            _gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, stride, (void*)(offset + (16 * i)));
        }

        _instanced = true;
        _gl.DrawArraysInstanced(PrimitiveType.Triangles, 0, Count, (uint)count);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_buffer);
        _gl.DeleteVertexArray(_array);
    }
}
