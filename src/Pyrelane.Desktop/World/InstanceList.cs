using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>
/// The copies a pass draws of moving objects' mesh parts, gathered first and then sent in one upload. Merged, every copy
/// of one part goes out in a single instanced draw, parts in the order first met; kept in order, each copy is a draw of
/// its own, for see-through surfaces whose order matters. The lists are kept from frame to frame.
/// </summary>
internal sealed unsafe class InstanceList(GL gl) : IDisposable
{
    private readonly uint _buffer = gl.GenBuffer();
    private readonly Dictionary<GpuBuffer, int> _groupOf = [];
    private readonly List<GpuBuffer> _parts = [];
    private readonly List<int> _counts = [];
    private readonly List<(int Group, Instance Instance)> _added = [];
    private Instance[] _upload = new Instance[256];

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

    /// <summary>Uploads and draws what was added; <paramref name="drawn"/> hears of each draw call's triangles.</summary>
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
            // Each part's copies side by side, parts in the order first met.
            Span<int> next = _parts.Count <= 512 ? stackalloc int[_parts.Count] : new int[_parts.Count];
            for (int g = 0, at = 0; g < _parts.Count; g++)
                (next[g], at) = (at, at + _counts[g]);
            foreach (var (group, instance) in added)
                _upload[next[group]++] = instance;
        }
        else
        {
            for (var i = 0; i < count; i++)
                _upload[i] = added[i].Instance;
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, (ReadOnlySpan<Instance>)_upload.AsSpan(0, count), BufferUsageARB.StreamDraw);
        if (merged)
        {
            for (int g = 0, at = 0; g < _parts.Count; g++)
            {
                var part = _parts[g];
                part.DrawInstanced(_buffer, at, _counts[g]);
                drawn.Count(part.Triangles * _counts[g]);
                at += _counts[g];
            }
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                var part = _parts[added[i].Group];
                part.DrawInstanced(_buffer, i, 1);
                drawn.Count(part.Triangles);
            }
        }
    }

    public void Dispose() => gl.DeleteBuffer(_buffer);
}
