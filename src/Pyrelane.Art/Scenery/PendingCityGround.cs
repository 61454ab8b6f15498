using System.Drawing;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Art.Scenery;

/// <summary>
/// A city ground whose scenery is being laid out and built on a worker (see <see cref="CityGround.Begin"/>). Its root
/// and the plots it leaves free are known at once; <see cref="Placed"/> waits for the rest and puts the ground's chunks
/// under the root, the first time it is asked, on the thread that owns the tree.
/// </summary>
public sealed class PendingCityGround(
    SceneObject root, IReadOnlyList<RectangleF> plots,
    Task<(CityGroundLayout Layout, List<((int X, int Z) At, Mesh Mesh)> Chunks)> laying)
{
    private CityGroundLayout? _placed;

    /// <summary>The ground's root object, already in the tree.</summary>
    public SceneObject Root => root;

    /// <summary>The plots the stations stand on, which the ground leaves to them.</summary>
    public IReadOnlyList<RectangleF> Plots => plots;

    /// <summary>The laid-out ground, its chunks under the root; a failure of the worker is thrown here.</summary>
    public CityGroundLayout Placed()
    {
        if (_placed is not null)
            return _placed;
        var (layout, chunks) = laying.GetAwaiter().GetResult();
        foreach (var ((x, z), mesh) in chunks)
        {
            var chunk = root.Tree.CreateObject($"Chunk {x},{z}", root);
            chunk.IsStatic = true;
            chunk.AddComponent(new MeshRenderer(mesh));
        }

        return _placed = layout;
    }
}
