using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Meshes;

/// <summary>
/// A part's vertices in small fixed blocks while it is built. A growing list would leave a trail of ever larger arrays
/// among the large objects for every chunk of the city; small blocks die young, and only the finished array stays.
/// A part of still scenery is written straight into the storage its mesh keeps (see <see cref="SceneryVertices"/>),
/// which it hands over whole; its triangles then look as their last corners say.
/// </summary>
internal sealed class VertexBlocks(bool scenery)
{
    // Under the runtime's large-object size, so blocks are collected with the young garbage.
    private const int BlockSize = 2048;
    private readonly List<PackedVertex[]> _blocks = [];
    private SceneryVertices? _scenery = scenery ? new() : null;

    private int _count;

    public int Count => _scenery?.Count ?? _count;

    /// <summary>Adds the triangle (a, b, c).</summary>
    public void Add(in PackedVertex a, in PackedVertex b, in PackedVertex c)
    {
        if (_scenery is { } kept)
            kept.Add(a, b, c);
        else
        {
            Add(a);
            Add(b);
            Add(c);
        }
    }

    private void Add(in PackedVertex vertex)
    {
        var at = _count % BlockSize;
        if (at == 0)
            _blocks.Add(new PackedVertex[BlockSize]);
        _blocks[^1][at] = vertex;
        _count++;
    }

    public PackedVertex[] ToArray()
    {
        if (_scenery is { } kept)
            return kept.ToArray();
        var all = new PackedVertex[_count];
        for (var b = 0; b < _blocks.Count; b++)
        {
            var start = b * BlockSize;
            _blocks[b].AsSpan(0, Math.Min(BlockSize, _count - start)).CopyTo(all.AsSpan(start));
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
        _count = 0;
        return taken;
    }

    private SceneryVertices Copied()
    {
        var copy = new SceneryVertices();
        var all = ToArray();
        for (var t = 0; t + 2 < all.Length; t += 3)
            copy.Add(all[t], all[t + 1], all[t + 2]);
        return copy;
    }
}
