using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Meshes;

/// <summary>
/// A part's vertices in small fixed blocks while it is built. A growing list would leave a trail of ever larger arrays
/// among the large objects for every chunk of the city; small blocks die young, and only the finished array stays.
/// </summary>
internal sealed class VertexBlocks
{
    // Under the runtime's large-object size, so blocks are collected with the young garbage.
    private const int BlockSize = 2048;
    private readonly List<PackedVertex[]> _blocks = [];

    public int Count { get; private set; }

    public void Add(PackedVertex vertex)
    {
        var at = Count % BlockSize;
        if (at == 0)
            _blocks.Add(new PackedVertex[BlockSize]);
        _blocks[^1][at] = vertex;
        Count++;
    }

    public PackedVertex[] ToArray()
    {
        var all = new PackedVertex[Count];
        for (var b = 0; b < _blocks.Count; b++)
        {
            var start = b * BlockSize;
            _blocks[b].AsSpan(0, Math.Min(BlockSize, Count - start)).CopyTo(all.AsSpan(start));
        }

        return all;
    }
}
