using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>What is open: the stack of panels and questions over it.</summary>
public interface IOpenedPanelProvider
{
    IReadOnlyReactiveProperty<bool> AnyPanelsOpen { get; }

    IReadOnlyReactiveProperty<bool> AllPanelsClosed { get; }

    /// <summary>The open panels, the top-most first.</summary>
    IReadOnlyReactiveStack<IPanelView> OpenPanels { get; }

    /// <summary>Whether a panel of exactly this view type is open; subclasses do not count.</summary>
    bool IsPanelOpened<T>()
        where T : IPanelView;

    /// <inheritdoc cref="IsPanelOpened{T}"/>
    bool IsPanelOpened(Type type);

    /// <summary>Whether a panel of exactly this view type is open, first at once, then on every change.</summary>
    IObservable<bool> ObserveIsPanelOpened<T>()
        where T : IPanelView;

    /// <inheritdoc cref="ObserveIsPanelOpened{T}"/>
    IObservable<bool> ObserveIsPanelOpened(Type type);

    IObservable<bool> ObserveAnyPanelsOpenOnLayer(UiLayer layer);

    IObservable<bool> ObserveAnyFullscreenOpaquePanelOpened();

    /// <summary>Whether the top-most panel is a <typeparamref name="T"/>, subclasses included.</summary>
    IObservable<bool> ObserveIsPanelTop<T>()
        where T : IPanelView;
}
