using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>A panel view as the panel stack sees it.</summary>
public interface IPanelView
{
    /// <summary>Fires when the show animation has finished.</summary>
    IObservable<Unit> OnPanelOpened { get; }

    /// <summary>Fires when the player asks to close the panel: its cross, the dim cover behind it, or the back key.</summary>
    IObservable<Unit> OnCloseButton { get; }

    /// <summary>Fires when the panel has finished hiding.</summary>
    IObservable<Unit> OnPanelClosed { get; }

    /// <summary>Fires when hiding starts, also when it is instant.</summary>
    IObservable<Unit> OnPanelStartedClosing { get; }

    void Close(bool instantly);

    void Open();

    string Name { get; }

    bool Visible { get; }

    /// <summary>Whether the panel hides the whole screen behind an opaque backing.</summary>
    bool IsFullscreenOpaque { get; }

    /// <summary>The interface layer the panel is shown on.</summary>
    UiLayer Layer { get; }

    /// <summary>The back-key handling fires this on the top-most panel only.</summary>
    ISubject<Unit> OnBackButton { get; }
}
