using System.Reactive;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Game.Shell.Views.World;

/// <summary>
/// A clickable object in the world, offered to controllers as a button. The world's pointers click its
/// <see cref="WorldButton"/> only for a press that was not dragged, so the release that ends a camera drag over the
/// object is no click, and every press starts undragged.
/// </summary>
public sealed class ReactiveButton3D : Component, IButton
{
    private WorldButton? _button;

    public IObservable<Unit> OnButtonClicked => Button.Clicked;

    public IObservable<Unit> OnButtonClickedNonInteractable => Button.ClickedWhileInactive;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>Shows or hides the whole object.</summary>
    public bool Visible
    {
        set => Owner.SetActive(value);
    }

    /// <summary>The world button on the same object, added when it has none.</summary>
    public WorldButton Button => _button ??= Owner.GetComponent<WorldButton>() ?? Owner.AddComponent<WorldButton>();

    protected override void OnEnabled() => _ = Button;

    protected override Component CloneFor(SceneObject owner)
    {
        var copy = (ReactiveButton3D)base.CloneFor(owner);
        copy._button = null;
        return copy;
    }
}
