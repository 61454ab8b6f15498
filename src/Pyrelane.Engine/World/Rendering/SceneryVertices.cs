using System.Numerics;
using System.Runtime.InteropServices;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// The triangles of one part of a still scenery mesh, kept outside the managed heap in blocks of about a megabyte. A
/// block that size comes to the allocator straight from the system and goes straight back when it is freed, so the
/// city's ground, written here as it is built and never copied, hands its memory back chunk by chunk as the renderer
/// bakes it, instead of standing beside the baked chunks until some later collection. A triangle keeps its three
/// places and its face's look once (44 bytes where three packed corners take 60): a face is shaded by its last corner
/// alone (see <see cref="SharedCorners"/>), so that is the look its corners read back with. A set never disposed frees
/// its blocks when it is collected.
/// </summary>
public sealed unsafe class SceneryVertices : IDisposable
{
    /// <summary>How many triangles a block holds: as many as fit in just under a megabyte.</summary>
    public static readonly int BlockTriangles = (1 << 20) / sizeof(Triangle);

    private static readonly long _blockBytes = (long)BlockTriangles * sizeof(Triangle);
    private readonly List<nint> _blocks = [];
    private int _triangles;

    /// <summary>How many corners were added, three a triangle.</summary>
    public int Count => 3 * _triangles;

    /// <summary>How many blocks hold them; every block but the last is full.</summary>
    public int BlockCount => _blocks.Count;

    public bool IsDisposed { get; private set; }

    /// <summary>The least and the greatest of the corners' places, axis by axis; infinite while there are none.</summary>
    public (Vector3 Min, Vector3 Max) Extent { get; private set; } =
        (new Vector3(float.PositiveInfinity), new Vector3(float.NegativeInfinity));

    /// <summary>Adds the triangle (a, b, c), which looks as its last corner says.</summary>
    public void Add(in PackedVertex a, in PackedVertex b, in PackedVertex c)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var at = _triangles % BlockTriangles;
        if (at == 0)
        {
            _blocks.Add((nint)NativeMemory.Alloc((nuint)_blockBytes));
            GC.AddMemoryPressure(_blockBytes);
        }

        ((Triangle*)_blocks[^1])[at] = new Triangle(a.Position, b.Position, c.Position, c.Normal, c.Colour);
        _triangles++;
        var (min, max) = Extent;
        Extent = (Vector3.Min(Vector3.Min(min, a.Position), Vector3.Min(b.Position, c.Position)),
            Vector3.Max(Vector3.Max(max, a.Position), Vector3.Max(b.Position, c.Position)));
    }

    /// <summary>How many corners block <paramref name="index"/> holds.</summary>
    public int CornersIn(int index) => 3 * Math.Min(BlockTriangles, _triangles - (index * BlockTriangles));

    /// <summary>
    /// Writes the corners of block <paramref name="index"/> into <paramref name="room"/>, which takes at least
    /// <see cref="CornersIn"/> of them, and returns them.
    /// </summary>
    public ReadOnlySpan<PackedVertex> Corners(int index, Span<PackedVertex> room)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var corners = room[..CornersIn(index)];
        var triangles = (Triangle*)_blocks[index];
        for (var t = 0; t < corners.Length / 3; t++)
        {
            ref readonly var triangle = ref triangles[t];
            corners[3 * t] = new PackedVertex(triangle.A, triangle.Normal, triangle.Colour);
            corners[(3 * t) + 1] = new PackedVertex(triangle.B, triangle.Normal, triangle.Colour);
            corners[(3 * t) + 2] = new PackedVertex(triangle.C, triangle.Normal, triangle.Colour);
        }

        return corners;
    }

    /// <summary>All the corners, copied into one array.</summary>
    public PackedVertex[] ToArray()
    {
        var all = new PackedVertex[Count];
        for (var b = 0; b < _blocks.Count; b++)
            Corners(b, all.AsSpan(3 * b * BlockTriangles));
        return all;
    }

    /// <summary>Hands the blocks back; the set then reads as empty.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~SceneryVertices() => Free();

    private void Free()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        foreach (var block in _blocks)
        {
            NativeMemory.Free((void*)block);
            GC.RemoveMemoryPressure(_blockBytes);
        }

        _blocks.Clear();
        _triangles = 0;
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, uint Normal, uint Colour);
}
