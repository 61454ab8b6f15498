using System.Runtime.InteropServices;
using Pyrelane.Engine.World.Rendering;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// Triangles uploaded once to the GPU as shared corners in the layout of <see cref="PackedVertex"/> and three indices a
/// triangle (see <see cref="SharedCorners"/>), so a corner where faces meet is shaded once. Drawn plainly, the shaders
/// read the current instance attributes; drawn instanced, each copy reads its own from an instance buffer. A baked chunk
/// of no more than 65,536 corners keeps its indices in two bytes each rather than four.
/// </summary>
internal sealed unsafe class GpuBuffer : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint _buffer;
    private readonly uint _indexBuffer;
    private bool _instanced;

    /// <summary>
    /// Corners and the indices that draw them three a triangle (see <see cref="SharedCorners.Share"/>), also kept here
    /// for drawing copies of many parts at once (see <see cref="InstanceList"/>).
    /// </summary>
    public GpuBuffer(GL gl, ReadOnlySpan<PackedVertex> corners, ReadOnlySpan<uint> indices)
        : this(gl, corners.Length, indices.Length, shortIndices: false)
    {
        KeptCorners = corners.ToArray();
        KeptIndices = indices.ToArray();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, corners);
        gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _indexBuffer);
        gl.BufferSubData(BufferTargetARB.CopyWriteBuffer, 0, indices);
    }

    /// <summary>
    /// Room for <paramref name="corners"/> corners and <paramref name="indices"/> indices, to be written through
    /// <see cref="MapCorners"/> and <see cref="MapIndices"/>, the indices in two bytes each where the corners allow it.
    /// </summary>
    public GpuBuffer(GL gl, int corners, int indices)
        : this(gl, corners, indices, shortIndices: corners <= ushort.MaxValue + 1)
    {
    }

    private GpuBuffer(GL gl, int corners, int indices, bool shortIndices)
    {
        _gl = gl;
        Corners = corners;
        Indices = indices;
        ShortIndices = shortIndices;
        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
        _buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(Math.Max(1, corners) * sizeof(PackedVertex)), null, BufferUsageARB.StaticDraw);
        ReadCorners(gl);
        // The index buffer belongs to the vertex array, so it is bound while that is.
        _indexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indexBuffer);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(Math.Max(1, indices) * IndexBytes), null, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
    }

    /// <summary>Tells the bound vertex array to read position, direction and paint from the bound buffer of corners.</summary>
    public static void ReadCorners(GL gl)
    {
        var stride = (uint)sizeof(PackedVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
    }

    public int Corners { get; }

    public int Indices { get; }

    public int Triangles => Indices / 3;

    /// <summary>Whether an index takes two bytes rather than four.</summary>
    public bool ShortIndices { get; }

    /// <summary>How many bytes an index takes.</summary>
    public int IndexBytes => ShortIndices ? sizeof(ushort) : sizeof(uint);

    private DrawElementsType IndexType => ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;

    /// <summary>The corners as uploaded, for a mesh's part; none for a baked chunk, which only the GPU holds.</summary>
    public PackedVertex[] KeptCorners { get; } = [];

    /// <summary>The indices as uploaded, for a mesh's part; none for a baked chunk.</summary>
    public uint[] KeptIndices { get; } = [];

    /// <summary>
    /// The buffer's corners, to write until <see cref="Unmap"/>; the GL keeps no other copy while they are filled. Null
    /// when there are none.
    /// </summary>
    public PackedVertex* MapCorners() => Corners > 0 ? (PackedVertex*)MapWhole(_buffer, Corners * sizeof(PackedVertex)) : null;

    /// <summary>
    /// The buffer's indices, to write until <see cref="Unmap"/> (see <see cref="WriteIndex"/>); null when there are none.
    /// </summary>
    public void* MapIndices() => Indices > 0 ? MapWhole(_indexBuffer, Indices * IndexBytes) : null;

    /// <summary>Writes <paramref name="value"/> as index <paramref name="at"/> of indices laid out as this buffer's are.</summary>
    public void WriteIndex(void* indices, int at, uint value)
    {
        if (ShortIndices)
            ((ushort*)indices)[at] = (ushort)value;
        else
            ((uint*)indices)[at] = value;
    }

    // Mapped through the copy target, which no vertex array remembers.
    private void* MapWhole(uint buffer, int bytes)
    {
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        var mapped = _gl.MapBufferRange(BufferTargetARB.CopyWriteBuffer, 0, (nuint)bytes,
            MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit);
        return mapped != null ? mapped : throw new InvalidOperationException($"The GL would not map a buffer ({_gl.GetError()})");
    }

    /// <summary>Ends writing; false when the driver lost what was written (the contents are then undefined).</summary>
    public bool Unmap(bool corners, bool indices)
    {
        var kept = true;
        if (corners && Corners > 0)
        {
            _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _buffer);
            kept &= _gl.UnmapBuffer(BufferTargetARB.CopyWriteBuffer);
        }

        if (indices && Indices > 0)
        {
            _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _indexBuffer);
            kept &= _gl.UnmapBuffer(BufferTargetARB.CopyWriteBuffer);
        }

        return kept;
    }

    /// <summary>Copies <paramref name="count"/> corners of <paramref name="source"/> from <paramref name="first"/> on to
    /// corner <paramref name="at"/> of this buffer, on the GPU.</summary>
    public void CopyCornersFrom(GpuBuffer source, int first, int count, int at)
    {
        if (count == 0)
            return;
        _gl.BindBuffer(BufferTargetARB.CopyReadBuffer, source._buffer);
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, _buffer);
        _gl.CopyBufferSubData(CopyBufferSubDataTarget.CopyReadBuffer, CopyBufferSubDataTarget.CopyWriteBuffer,
            first * sizeof(PackedVertex), at * sizeof(PackedVertex), (nuint)(count * sizeof(PackedVertex)));
    }

    /// <summary>
    /// Reads <paramref name="count"/> indices of this buffer from <paramref name="first"/> on into index
    /// <paramref name="at"/> of <paramref name="into"/>, laid out as <paramref name="intoBuffer"/>'s are, each moved by
    /// <paramref name="shift"/>: the indices of triangles whose corners are copied to another place. Indices are small
    /// beside the corners they draw, so they are read back rather than kept.
    /// </summary>
    public void ReadIndices(int first, int count, int shift, GpuBuffer intoBuffer, void* into, int at)
    {
        if (count == 0)
            return;
        var read = NativeMemory.Alloc((nuint)count, (nuint)IndexBytes);
        try
        {
            _gl.BindBuffer(BufferTargetARB.CopyReadBuffer, _indexBuffer);
            _gl.GetBufferSubData(BufferTargetARB.CopyReadBuffer, first * IndexBytes, (nuint)(count * IndexBytes), read);
            for (var i = 0; i < count; i++)
                intoBuffer.WriteIndex(into, at + i, (uint)((ShortIndices ? ((ushort*)read)[i] : ((uint*)read)[i]) + shift));
        }
        finally
        {
            NativeMemory.Free(read);
        }
    }

    /// <summary>Draws the <paramref name="count"/> indices from <paramref name="first"/> on.</summary>
    public void Draw(int first, int count)
    {
        if (count <= 0)
            return;
        _gl.BindVertexArray(_array);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)count, IndexType, (void*)(first * IndexBytes));
    }

    /// <summary>
    /// Draws <paramref name="count"/> copies, each placed and shaded by one <see cref="Instance"/> of
    /// <paramref name="instances"/> from index <paramref name="first"/> on.
    /// </summary>
    public void DrawInstanced(uint instances, int first, int count)
    {
        if (Indices == 0 || count == 0)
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
        _gl.DrawElementsInstanced(PrimitiveType.Triangles, (uint)Indices, IndexType, null, (uint)count);
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_buffer);
        _gl.DeleteBuffer(_indexBuffer);
        _gl.DeleteVertexArray(_array);
    }
}
