/*
 * Holds an arrow's latest placement and announces changes to whoever draws it. Each show method
 * stores the placement first, then sets IsActive, then raises its own event, so a subscriber
 * reading the model finds the new values already there. Activity and visibility are separate
 * switches: steps show and hide the arrow, while SetVisible can suppress it without touching its
 * placement.
 */
using System.Numerics;
using System.Reactive;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>The state both kinds of arrow share: the last placement asked for, and whether to show it.</summary>
public abstract class AbstractTutorialArrowModel : ITutorialArrowModel
{
    /// <summary>World arrows are drawn over the city's markers, under the HUD and the panels.</summary>
    public static readonly ArrowSorting WorldSorting = new(UiLayer.WorldUi, 999);

    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly ReactiveProperty<bool> _isVisible = new(true);
    private readonly Subject<Unit> _onPositionArrow = new();
    private readonly Subject<Unit> _onReParentArrow = new();

    protected AbstractTutorialArrowModel(bool blocking) => Blocking = blocking;

    public IReadOnlyReactiveProperty<bool> IsActive => _isActive;

    public IReadOnlyReactiveProperty<bool> IsVisible => _isVisible;

    public IReactiveProperty<bool> ShowAnimation { get; } = new ReactiveProperty<bool>(true);

    public IObservable<Unit> OnPositionArrow => _onPositionArrow;

    public IObservable<Unit> OnReParentArrow => _onReParentArrow;

    public Vector3 Position { get; private set; }

    public Element? Parent { get; private set; }

    public ArrowSpace Space { get; private set; }

    public ArrowSize Size { get; private set; }

    public ArrowSorting? Sorting { get; private set; }

    public bool Blocking { get; }

    public void ShowAt(Vector3 position, ArrowSpace space, ArrowSize size, ArrowSorting? sorting = null)
    {
        Position = position;
        Space = space;
        Size = size;
        // A world arrow ignores the caller's sorting; only interface points keep it, null
        // included.
        Sorting = space == ArrowSpace.World ? WorldSorting : sorting;
        _isActive.Value = true;
        // Raised on every call, so moving an arrow that is already active is still announced.
        _onPositionArrow.OnNext(Unit.Default);
    }

    public void ShowAtUserInterface(Element parent, ArrowSize size, ArrowSorting? sorting = null)
    {
        // Position keeps its older value here, just as ShowAt leaves Parent alone; Space tells
        // whether world or interface is meant.
        Parent = parent;
        Space = ArrowSpace.UserInterface;
        Size = size;
        Sorting = sorting;
        _isActive.Value = true;
        _onReParentArrow.OnNext(Unit.Default);
    }

    /// <summary>
    /// The last placement stays readable, and no placement event is raised.
    /// </summary>
    public void HideArrows() => _isActive.Value = false;

    /// <summary>
    /// ParallelTutorialArrowModel calls this with false while a blocking tutorial is active and
    /// with true otherwise.
    /// </summary>
    public void SetVisible(bool visible) => _isVisible.Value = visible;
}
