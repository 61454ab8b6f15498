using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Engine.World.Picking;

/// <summary>
/// Makes its object clickable in the world: a press and release on its collider (or a child's) clicks it, unless
/// the pointer was dragged in between, so the release that ends a camera drag is never taken for a click.
/// </summary>
public sealed class WorldButton : Component
{
    private Subject<Unit> _clicked = new();
    private Subject<Unit> _clickedWhileInactive = new();

    public IObservable<Unit> Clicked => _clicked;

    /// <summary>Clicks that came while <see cref="Interactable"/> was off.</summary>
    public IObservable<Unit> ClickedWhileInactive => _clickedWhileInactive;

    public bool Interactable { get; set; } = true;

    /// <summary>Shows or hides the whole object.</summary>
    public bool Visible
    {
        get => Owner.ActiveSelf;
        set => Owner.SetActive(value);
    }

    /// <summary>Clicks the button as a pointer would.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled)
            return;
        if (Interactable)
            _clicked.OnNext(Unit.Default);
        else
            _clickedWhileInactive.OnNext(Unit.Default);
    }

    protected override void OnDestroyed()
    {
        _clicked.OnCompleted();
        _clickedWhileInactive.OnCompleted();
    }

    protected internal override Component CloneFor(SceneObject owner)
    {
        var copy = (WorldButton)base.CloneFor(owner);
        copy._clicked = new Subject<Unit>();
        copy._clickedWhileInactive = new Subject<Unit>();
        return copy;
    }
}
