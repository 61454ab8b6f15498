using System.Reactive.Disposables;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.TutorialState;

/// <summary>
/// Lifts an element of a lower layer onto another one, exactly where it stood, so that a lesson's cover can dim
/// everything but the one thing it has the player press. Its place among its siblings is held by an empty element of
/// its size, so nothing around it moves, until the lift is disposed and it goes back.
/// </summary>
public static class LayerLift
{
    public static IDisposable Lift(Element element, InterfaceRoot root, UiLayer layer)
    {
        ArgumentNullException.ThrowIfNull(element);
        ArgumentNullException.ThrowIfNull(root);
        if (element.Parent is not { } parent)
            return Disposable.Empty;
        var bounds = element.CanvasBounds;
        var placement = (element.Anchors, element.Pivot, element.Position);
        var holder = new Element { Name = element.Name + "Place", Size = bounds.Size };
        var index = parent.Children.ToList().IndexOf(element);
        parent.Remove(element);
        parent.Insert(index, holder);
        root.Layer(layer).Add(element);
        element.At(Anchors.TopLeft, bounds.Position.X, bounds.Position.Y);
        return Disposable.Create(() =>
        {
            element.Parent?.Remove(element);
            (element.Anchors, element.Pivot, element.Position) = placement;
            if (holder.Parent is { } place)
            {
                place.Insert(place.Children.ToList().IndexOf(holder), element);
                place.Remove(holder);
            }
        });
    }
}
