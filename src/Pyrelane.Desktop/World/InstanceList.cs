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
    private PackedVertex[] _mergedCorners = new PackedVertex[4096];
    private float[] _mergedCopies = new float[4096];
    private uint[] _mergedIndices = new uint[8192];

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
        var stride = (uint)sizeof(PackedVertex);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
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

    // Each part's copies side by side, parts in the order first met, so a copy's corners lie together.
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

        foreach (var (group, instance) in added)
            _upload[next[group]++] = instance;
        Grow(ref _mergedCorners, corners);
        Grow(ref _mergedCopies, corners);
        Grow(ref _mergedIndices, indices);
        var (corner, index, copy) = (0, 0, 0);
        for (var g = 0; g < _parts.Count; g++)
        {
            var part = _parts[g];
            var (partCorners, partIndices) = (part.KeptCorners, part.KeptIndices);
            for (var k = 0; k < _counts[g]; k++, copy++)
            {
                partCorners.CopyTo(_mergedCorners.AsSpan(corner));
                _mergedCopies.AsSpan(corner, partCorners.Length).Fill(copy);
                for (var i = 0; i < partIndices.Length; i++)
                    _mergedIndices[index + i] = partIndices[i] + (uint)corner;
                corner += partCorners.Length;
                index += partIndices.Length;
            }
        }

        if (index == 0)
            return;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Instance>)_upload.AsSpan(0, count), BufferUsageARB.StreamDraw);
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<PackedVertex>)_mergedCorners.AsSpan(0, corner), BufferUsageARB.StreamDraw);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _copies);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<float>)_mergedCopies.AsSpan(0, corner), BufferUsageARB.StreamDraw);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, (ReadOnlySpan<uint>)_mergedIndices.AsSpan(0, index), BufferUsageARB.StreamDraw);
        _gl.ActiveTexture(TextureUnit.Texture0 + TableUnit);
        _gl.BindTexture(TextureTarget.TextureBuffer, _table);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)index, DrawElementsType.UnsignedInt, null);
        _gl.BindTexture(TextureTarget.TextureBuffer, 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindVertexArray(0);
        drawn.Count(index / 3);
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (array.Length < needed)
            array = new T[Math.Max(needed, array.Length * 2)];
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
