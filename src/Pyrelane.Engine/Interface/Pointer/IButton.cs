using System.Reactive;

namespace Pyrelane.Engine.Interface.Pointer;

/// <summary>The button as views show it to controllers: clicks, and whether it can be clicked and seen.</summary>
public interface IButton
{
    IObservable<Unit> OnButtonClicked { get; }

    /// <summary>Clicks while the button is not interactable, so a feature can say why.</summary>
    IObservable<Unit> OnButtonClickedNonInteractable { get; }

    bool Interactable { get; set; }

    bool Visible { set; }
}
