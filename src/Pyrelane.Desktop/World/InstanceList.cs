using System.Runtime.InteropServices;
using Pyrelane.Engine.World.Rendering;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// The copies a pass draws of moving objects' mesh parts, gathered first and then sent in one upload. Merged, every copy
/// of every part goes out in a single draw: the parts' corners are laid side by side once per copy, each corner naming
/// its copy, whose placement and material the shaders read from a table (a software rasteriser spends more on each
/// draw and each instance than on the few corners of a figure's part). Kept in order, each copy is an instanced draw
/// of its own, for see-through surfaces whose order matters. The lists are kept from frame to frame.
/// </summary>
internal sealed unsafe class InstanceList : IDisposable
{
    /// <summary>The texture unit the merged draw's table of copies is bound to.</summary>
    public const int TableUnit = 1;

    private const uint CopyLocation = 10;
    private readonly GL _gl;
    private readonly uint _buffer;
    private readonly uint _table;
    private readonly uint _array;
    private readonly uint _corners;
    private readonly uint _copies;
    private readonly uint _indices;
    private readonly Dictionary<GpuBuffer, int> _groupOf = [];
    private readonly List<GpuBuffer> _parts = [];
    private readonly List<int> _counts = [];
    private readonly List<(int Group, Instance Instance)> _added = [];
    private Instance[] _upload = new Instance[256];

    public InstanceList(GL gl)
    {
        _gl = gl;
        _buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)sizeof(Instance), null, BufferUsageARB.StreamDraw);
        // The instance buffer read as a table of texels, seven a copy (see Instance).
        _table = gl.GenTexture();
        gl.BindTexture(TextureTarget.TextureBuffer, _table);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _buffer);
        gl.BindTexture(TextureTarget.TextureBuffer, 0);
        _array = gl.GenVertexArray();
        gl.BindVertexArray(_array);
        _corners = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        GpuBuffer.ReadCorners(gl);
        _copies = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _copies);
        gl.EnableVertexAttribArray(CopyLocation);
        gl.VertexAttribPointer(CopyLocation, 1, VertexAttribPointerType.Float, false, sizeof(float), (void*)0);
        _indices = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BindVertexArray(0);
    }

    public int Count => _added.Count;

    public void Clear()
    {
        _groupOf.Clear();
        _parts.Clear();
        _counts.Clear();
        _added.Clear();
    }

    public void Add(GpuBuffer part, in Instance instance)
    {
        if (!_groupOf.TryGetValue(part, out var group))
        {
            _groupOf[part] = group = _parts.Count;
            _parts.Add(part);
            _counts.Add(0);
        }

        _counts[group]++;
        _added.Add((group, instance));
    }

    /// <summary>
    /// Uploads and draws what was added; <paramref name="drawn"/> hears of each draw call's triangles. Merged, the
    /// current program reads its copies from the table (compiled with COPIES_IN_TABLE).
    /// </summary>
    public void Draw(bool merged, WorldRenderer.Stats drawn)
    {
        var count = _added.Count;
        if (count == 0)
            return;
        if (_upload.Length < count)
            _upload = new Instance[Math.Max(count, _upload.Length * 2)];
        var added = CollectionsMarshal.AsSpan(_added);
        if (merged)
        {
            DrawMerged(added, drawn);
            return;
        }

        for (var i = 0; i < count; i++)
            _upload[i] = added[i].Instance;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Instance>)_upload.AsSpan(0, count), BufferUsageARB.StreamDraw);
        for (var i = 0; i < count; i++)
        {
            var part = _parts[added[i].Group];
            part.DrawInstanced(_buffer, i, 1);
            drawn.Count(part.Triangles);
        }
    }

    // Each part's copies side by side, parts in the order first met, so a copy's corners lie together. The corners,
    // their copies and the indices are written straight into the GL's buffers, so a crowd that grows allocates nothing.
    private void DrawMerged(ReadOnlySpan<(int Group, Instance Instance)> added, WorldRenderer.Stats drawn)
    {
        var count = added.Length;
        Span<int> next = _parts.Count <= 512 ? stackalloc int[_parts.Count] : new int[_parts.Count];
        var (corners, indices) = (0, 0);
        for (int g = 0, at = 0; g < _parts.Count; g++)
        {
            (next[g], at) = (at, at + _counts[g]);
            corners += _parts[g].KeptCorners.Length * _counts[g];
            indices += _parts[g].KeptIndices.Length * _counts[g];
        }

        if (indices == 0)
            return;
        foreach (var (group, instance) in added)
            _upload[next[group]++] = instance;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Instance>)_upload.AsSpan(0, count), BufferUsageARB.StreamDraw);
        var mergedCorners = (PackedVertex*)Map(_corners, corners * sizeof(PackedVertex));
        var mergedCopies = (float*)Map(_copies, corners * sizeof(float));
        var mergedIndices = (uint*)Map(_indices, indices * sizeof(uint));
        var (corner, index, copy) = (0, 0, 0);
        for (var g = 0; g < _parts.Count; g++)
        {
            var part = _parts[g];
            var (partCorners, partIndices) = (part.KeptCorners, part.KeptIndices);
            for (var k = 0; k < _counts[g]; k++, copy++)
            {
                partCorners.CopyTo(new Span<PackedVertex>(mergedCorners + corner, partCorners.Length));
                new Span<float>(mergedCopies + corner, partCorners.Length).Fill(copy);
                for (var i = 0; i < partIndices.Length; i++)
                    mergedIndices[index + i] = partIndices[i] + (uint)corner;
                corner += partCorners.Length;
                index += partIndices.Length;
            }
        }

        // A buffer the driver lost while it was written holds nothing to draw from: this frame goes without its copies.
        var kept = Unmap(_corners) & Unmap(_copies) & Unmap(_indices);
        if (!kept)
            return;
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        _gl.ActiveTexture(TextureUnit.Texture0 + TableUnit);
        _gl.BindTexture(TextureTarget.TextureBuffer, _table);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)index, DrawElementsType.UnsignedInt, null);
        _gl.BindTexture(TextureTarget.TextureBuffer, 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindVertexArray(0);
        drawn.Count(index / 3);
    }

    // Gives the buffer fresh storage of the size asked and maps all of it for writing, through the copy target, which
    // no vertex array remembers.
    private void* Map(uint buffer, int bytes)
    {
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        _gl.BufferData(BufferTargetARB.CopyWriteBuffer, (nuint)bytes, null, BufferUsageARB.StreamDraw);
        var mapped = _gl.MapBufferRange(BufferTargetARB.CopyWriteBuffer, 0, (nuint)bytes,
            MapBufferAccessMask.WriteBit | MapBufferAccessMask.InvalidateBufferBit);
        return mapped != null ? mapped : throw new InvalidOperationException($"The GL would not map a buffer ({_gl.GetError()})");
    }

    private bool Unmap(uint buffer)
    {
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, buffer);
        var kept = _gl.UnmapBuffer(BufferTargetARB.CopyWriteBuffer);
        _gl.BindBuffer(BufferTargetARB.CopyWriteBuffer, 0);
        return kept;
    }

    public void Dispose()
    {
        _gl.DeleteBuffer(_buffer);
        _gl.DeleteTexture(_table);
        _gl.DeleteBuffer(_corners);
        _gl.DeleteBuffer(_copies);
        _gl.DeleteBuffer(_indices);
        _gl.DeleteVertexArray(_array);
    }
}
