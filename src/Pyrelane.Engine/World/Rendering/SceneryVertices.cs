using System.Runtime.InteropServices;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// The corners of one part of a still scenery mesh, kept outside the managed heap in blocks of about a megabyte, each
/// holding whole triangles. A block that size comes to the allocator straight from the system and goes straight back
/// when it is freed, so the city's ground, written here as it is built and never copied, hands its memory back chunk
/// by chunk as the renderer bakes it, instead of standing beside the baked chunks until some later collection. A set
/// never disposed frees its blocks when it is collected.
/// </summary>
public sealed unsafe class SceneryVertices : IDisposable
{
    /// <summary>How many corners a block holds: whole triangles in just under a megabyte.</summary>
    public static readonly int BlockCorners = (1 << 20) / sizeof(PackedVertex) / 3 * 3;

    private static readonly long _blockBytes = (long)BlockCorners * sizeof(PackedVertex);
    private readonly List<nint> _blocks = [];

    /// <summary>How many corners were added.</summary>
    public int Count { get; private set; }

    /// <summary>How many blocks hold them; every block but the last is full.</summary>
    public int BlockCount => _blocks.Count;

    public bool IsDisposed { get; private set; }

    public void Add(in PackedVertex corner)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var at = Count % BlockCorners;
        if (at == 0)
        {
            _blocks.Add((nint)NativeMemory.Alloc((nuint)_blockBytes));
            GC.AddMemoryPressure(_blockBytes);
        }

        ((PackedVertex*)_blocks[^1])[at] = corner;
        Count++;
    }

    /// <summary>The corners of block <paramref name="index"/>, whole triangles; valid until the set is disposed.</summary>
    public ReadOnlySpan<PackedVertex> Block(int index)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return new((void*)_blocks[index], Math.Min(BlockCorners, Count - (index * BlockCorners)));
    }

    /// <summary>All the corners, copied into one array.</summary>
    public PackedVertex[] ToArray()
    {
        var all = new PackedVertex[Count];
        for (var b = 0; b < _blocks.Count; b++)
            Block(b).CopyTo(all.AsSpan(b * BlockCorners));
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
        Count = 0;
    }
}
