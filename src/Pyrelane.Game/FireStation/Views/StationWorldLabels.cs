using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.FireStation.Views;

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
