using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Meshes;

/// <summary>
/// A part's vertices in small fixed blocks while it is built. A growing list would leave a trail of ever larger arrays
/// among the large objects for every chunk of the city; small blocks die young, and only the finished array stays.
/// A part of still scenery is written straight into the storage its mesh keeps (see <see cref="SceneryVertices"/>),
/// which it hands over whole.
/// </summary>
internal sealed class VertexBlocks(bool scenery)
{
    // Under the runtime's large-object size, so blocks are collected with the young garbage.
    private const int BlockSize = 2048;
    private readonly List<PackedVertex[]> _blocks = [];
    private SceneryVertices? _scenery = scenery ? new() : null;

    public int Count { get; private set; }

    public void Add(in PackedVertex vertex)
    {
        if (_scenery is { } kept)
        {
            kept.Add(vertex);
            Count++;
            return;
        }

        var at = Count % BlockSize;
        if (at == 0)
            _blocks.Add(new PackedVertex[BlockSize]);
        _blocks[^1][at] = vertex;
        Count++;
    }

    public PackedVertex[] ToArray()
    {
        if (_scenery is { } kept)
            return kept.ToArray();
        var all = new PackedVertex[Count];
        for (var b = 0; b < _blocks.Count; b++)
        {
            var start = b * BlockSize;
            _blocks[b].AsSpan(0, Math.Min(BlockSize, Count - start)).CopyTo(all.AsSpan(start));
        }

        return all;
    }

    /// <summary>The vertices as still scenery keeps them, handed over: this part is empty afterwards.</summary>
    public SceneryVertices TakeScenery()
    {
        var taken = _scenery ?? Copied();
        if (_scenery is not null)
            _scenery = new();
        _blocks.Clear();
        Count = 0;
        return taken;
    }

    private SceneryVertices Copied()
    {
        var copy = new SceneryVertices();
        foreach (var vertex in ToArray())
            copy.Add(vertex);
        return copy;
    }
}
