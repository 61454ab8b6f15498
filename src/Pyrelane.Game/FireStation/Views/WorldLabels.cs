using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Views;

/// <summary>Interface pieces that stand over a point of a station, made once with the views and shown on the world layer.</summary>
public static class WorldLabels
{
    /// <summary>An anchor over <paramref name="target"/> holding <paramref name="content"/>.</summary>
    public static WorldAnchor Over(SceneObject target, Element content, System.Numerics.Vector3 offset = default)
    {
        var anchor = new WorldAnchor(target.Tree) { Target = target, Offset = offset, Name = $"Over {target.Name}" };
        anchor.Size = content.Size;
        anchor.Add(content);
        return anchor;
    }
}

/// <summary>Puts the labels of the stations' rooms on the interface's world layer for the life of the level, and takes them off after.</summary>
public sealed class StationWorldLabels : IDisposable
{
    private readonly List<Element> _labels;

    public StationWorldLabels(IEnumerable<FireStationView> stations, InterfaceRoot root)
    {
        _labels = [.. stations.SelectMany(station => station.WorldLabels)];
        foreach (var label in _labels)
            root.Layer(UiLayer.WorldUi).Add(label);
    }

    public void Dispose()
    {
        foreach (var label in _labels)
            label.Parent?.Remove(label);
    }
}
