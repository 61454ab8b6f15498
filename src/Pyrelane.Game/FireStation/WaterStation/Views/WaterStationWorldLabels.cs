using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>Puts the gates' rings and the gauge on the interface's world layer for the life of the level, and takes them off after.</summary>
public sealed class WaterStationWorldLabels : IDisposable
{
    private readonly List<Element> _labels;

    public WaterStationWorldLabels(WaterStationView view, InterfaceRoot root)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(root);
        _labels = [.. view.WorldLabels];
        foreach (var label in _labels)
            root.Layer(UiLayer.WorldUi).Add(label);
    }

    public void Dispose()
    {
        foreach (var label in _labels)
            label.Parent?.Remove(label);
    }
}
