using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>
/// Lets flat-shaded triangles share their corners, so that a corner where several faces meet is stored and shaded once.
/// A face's shade comes from its last corner alone (the others give only where it lies), so a triangle is turned,
/// keeping its winding, until its last corner is one that already carries the face's direction and paint, and its
/// other two corners are any corner already made at their place. A box then needs about one corner per place instead
/// of three for each of its triangles. Triangles are added in drawing order; each gets the indices of its corners.
/// </summary>
public sealed class SharedCorners
{
    private readonly Dictionary<PackedVertex, int> _looking = [];
    private readonly Dictionary<Vector3, int> _at = [];

    /// <summary>How many corners the triangles added so far share.</summary>
    public int Count { get; private set; }

    public void Clear()
    {
        _looking.Clear();
        _at.Clear();
        Count = 0;
    }

    /// <summary>
    /// Adds the triangle (a, b, c), shaded as its last corner says, and writes the indices of its corners in drawing
    /// order into <paramref name="corners"/>; an index of <see cref="Count"/> or more before the call is a new corner,
    /// which <see cref="Corner"/> gives. Returns how far the triangle was turned, for <see cref="Corner"/>.
    /// </summary>
    public int Add(in PackedVertex a, in PackedVertex b, in PackedVertex c, Span<int> corners)
    {
        var (normal, colour) = (c.Normal, c.Colour);
        // The corner drawn last: one that already carries the face's look, else one at a place not yet used, else c.
        bool Carries(Vector3 position) => _looking.ContainsKey(new PackedVertex(position, normal, colour));
        bool Unused(Vector3 position) => !_at.ContainsKey(position);
        var last = Carries(c.Position) ? 2 : Carries(a.Position) ? 0 : Carries(b.Position) ? 1
            : Unused(c.Position) ? 2 : Unused(a.Position) ? 0 : Unused(b.Position) ? 1 : 2;
        return Add(a, b, c, (last + 1) % 3, corners);
    }

    /// <summary>
    /// Adds the triangle (a, b, c) turned by <paramref name="turn"/>, as another set turned it, so that triangles split
    /// between two sets are drawn with their corners in the same order as in one; otherwise as <see cref="Add(in PackedVertex, in PackedVertex, in PackedVertex, Span{int})"/>.
    /// </summary>
    public int Add(in PackedVertex a, in PackedVertex b, in PackedVertex c, int turn, Span<int> corners)
    {
        var (normal, colour) = (c.Normal, c.Colour);
        for (var i = 0; i < 3; i++)
        {
            var position = Corner(a, b, c, turn, i).Position;
            if (i == 2 || !_at.TryGetValue(position, out var index))
            {
                var corner = new PackedVertex(position, normal, colour);
                if (!_looking.TryGetValue(corner, out index))
                {
                    _looking[corner] = index = Count++;
                    _at.TryAdd(position, index);
                }
            }

            corners[i] = index;
        }

        return turn;
    }

    /// <summary>Drawn corner <paramref name="i"/> of (a, b, c) turned by <paramref name="turn"/>, with the face's look.</summary>
    public static PackedVertex Corner(in PackedVertex a, in PackedVertex b, in PackedVertex c, int turn, int i)
    {
        var position = ((turn + i) % 3) switch { 0 => a.Position, 1 => b.Position, _ => c.Position };
        return new PackedVertex(position, c.Normal, c.Colour);
    }

    /// <summary>
    /// Shares the corners of whole triangles afresh: the corners into <paramref name="corners"/> and, three a triangle,
    /// the indices that draw them into <paramref name="indices"/>, both emptied first. The lists and this object keep
    /// their room for the next mesh.
    /// </summary>
    public void Share(ReadOnlySpan<PackedVertex> triangles, List<PackedVertex> corners, List<uint> indices)
    {
        Clear();
        corners.Clear();
        indices.Clear();
        Span<int> drawn = stackalloc int[3];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var turn = Add(triangles[t], triangles[t + 1], triangles[t + 2], drawn);
            for (var i = 0; i < 3; i++)
            {
                if (drawn[i] == corners.Count)
                    corners.Add(Corner(triangles[t], triangles[t + 1], triangles[t + 2], turn, i));
                indices.Add((uint)drawn[i]);
            }
        }
    }
}
