using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>
/// The animated pointer a tutorial step shows where the player should tap. Steps place it and hide it; its controller
/// turns that into placement, drawing and animation.
/// </summary>
public interface ITutorialArrowModel
{
    IReadOnlyReactiveProperty<bool> IsActive { get; }

    IReadOnlyReactiveProperty<bool> IsVisible { get; }

    /// <summary>Steps may hold the arrow's graphics back for a while; its placement and mask stay.</summary>
    IReactiveProperty<bool> ShowAnimation { get; }

    IObservable<Unit> OnPositionArrow { get; }

    IObservable<Unit> OnReParentArrow { get; }

    /// <summary>The point shown: world coordinates, or canvas units for an interface point.</summary>
    Vector3 Position { get; }

    /// <summary>The element pointed at by <see cref="ShowAtUserInterface"/>.</summary>
    Element? Parent { get; }

    ArrowSpace Space { get; }

    ArrowSize Size { get; }

    ArrowSorting? Sorting { get; }

    /// <summary>A blocking arrow sets the tutorial blocker aside and lets touches through only where it points.</summary>
    bool Blocking { get; }

    void ShowAt(Vector3 position, ArrowSpace space, ArrowSize size, ArrowSorting? sorting = null);

    void ShowAtUserInterface(Element parent, ArrowSize size, ArrowSorting? sorting = null);

    void HideArrows();
}
