using System.Numerics;
using System.Runtime.InteropServices;
using Pyrelane.Engine.World;
using Silk.NET.OpenGL;

namespace Pyrelane.Desktop.World;

/// <summary>One drawn copy of a mesh part: where it stands and how its material shades it, as the shaders read it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct Instance(Matrix4x4 Model, Vector4 Tint, Vector4 Shading, Vector4 GlowColour)
{
    /// <summary>The first attribute location of an instance; the matrix takes four, then tint, shading and glow.</summary>
    public const uint FirstLocation = 3;

    public const uint Locations = 7;

    public static Instance Of(Matrix4x4 model, Material material) => new(model, material.Tint,
        new Vector4(material.Grey, material.Glow, material.ReceivesShadows ? 1 : 0, 0), new Vector4(material.GlowColour, 0));

    /// <summary>Sets the attributes that a draw without an instance array reads, such as the baked scenery's.</summary>
    public void SetAsCurrent(GL gl)
    {
        var m = Model;
        gl.VertexAttrib4(FirstLocation, m.M11, m.M12, m.M13, m.M14);
        gl.VertexAttrib4(FirstLocation + 1, m.M21, m.M22, m.M23, m.M24);
        gl.VertexAttrib4(FirstLocation + 2, m.M31, m.M32, m.M33, m.M34);
        gl.VertexAttrib4(FirstLocation + 3, m.M41, m.M42, m.M43, m.M44);
        gl.VertexAttrib4(FirstLocation + 4, Tint.X, Tint.Y, Tint.Z, Tint.W);
        gl.VertexAttrib4(FirstLocation + 5, Shading.X, Shading.Y, Shading.Z, Shading.W);
        gl.VertexAttrib4(FirstLocation + 6, GlowColour.X, GlowColour.Y, GlowColour.Z, GlowColour.W);
    }
}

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
                drawn.Count((int)part.Count / 3 * _counts[g]);
                at += _counts[g];
            }
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                var part = _parts[added[i].Group];
                part.DrawInstanced(_buffer, i, 1);
                drawn.Count((int)part.Count / 3);
            }
        }
    }

    public void Dispose() => gl.DeleteBuffer(_buffer);
}
