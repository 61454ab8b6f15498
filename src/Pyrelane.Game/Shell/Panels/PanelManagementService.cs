using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>Opens and closes panels on the game-wide stack of open panels.</summary>
public interface IPanelManagementService
{
    /// <summary>Pushes and shows <paramref name="view"/>, first closing the top-most panel when asked; a view already open is left alone.</summary>
    void OpenPanel(IPanelView view, bool closeTopMostPanel);

    /// <summary>Closes <paramref name="view"/> and every panel opened above it, top-most first.</summary>
    void ClosePanel(IPanelView view, bool instantly);

    void CloseAllPanels(bool instantly);

    /// <summary>The type of each panel pushed.</summary>
    IObservable<Type> PanelOpened { get; }

    /// <summary>The type of each panel popped.</summary>
    IObservable<Type> PanelClosed { get; }
}

/// <summary>
/// The stack of open panels. A panel counts as open from its push, before its show animation, until its pop, before
/// its hide animation. Events are published inside the calls, so listeners may open and close panels themselves.
/// The stack does not watch its views; controllers close theirs when their scope ends.
/// </summary>
public sealed class PanelManagementService : IPanelManagementService, IOpenedPanelProvider
{
    private readonly ReactiveStack<IPanelView> _openPanelViews = new();
    private readonly Subject<Type> _panelOpened = new();
    private readonly Subject<Type> _panelClosed = new();

    public PanelManagementService(IDisposer disposer)
    {
        var any = _openPanelViews.ObserveCountChanged(true).Select(static count => count > 0).ToReadOnlyReactiveProperty();
        any.AddTo(disposer);
        AnyPanelsOpen = any;
        var closed = any.Negate().ToReadOnlyReactiveProperty();
        closed.AddTo(disposer);
        AllPanelsClosed = closed;
        _panelOpened.AddTo(disposer);
        _panelClosed.AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> AnyPanelsOpen { get; }

    public IReadOnlyReactiveProperty<bool> AllPanelsClosed { get; }

    public IReadOnlyReactiveStack<IPanelView> OpenPanels => _openPanelViews;

    public IObservable<Type> PanelOpened => _panelOpened;

    public IObservable<Type> PanelClosed => _panelClosed;

    public void OpenPanel(IPanelView view, bool closeTopMostPanel)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_openPanelViews.Any(open => ReferenceEquals(open, view)))
            return;
        if (closeTopMostPanel && _openPanelViews.Count > 0)
            CloseTopMostPanel(false);
        _openPanelViews.Push(view);
        // Views stay on their layer once made: one opened again goes to the front, over the panel that sent for it.
        if (view is Element element)
            element.SetSiblingIndex(int.MaxValue);
        view.Open();
        _panelOpened.OnNext(view.GetType());
    }

    public void ClosePanel(IPanelView view, bool instantly)
    {
        if (view is null || !view.Visible)
            return;
        for (var n = _openPanelViews.Count; n > 0 && _openPanelViews.Count > 0; n--)
        {
            if (ReferenceEquals(CloseTopMostPanel(instantly), view))
                return;
        }
    }

    public void CloseAllPanels(bool instantly)
    {
        for (var n = _openPanelViews.Count; n > 0 && _openPanelViews.Count > 0; n--)
            CloseTopMostPanel(instantly);
    }

    public bool IsPanelOpened<T>()
        where T : IPanelView => IsPanelOpened(typeof(T));

    public bool IsPanelOpened(Type type)
    {
        RequirePanelType(type);
        return _openPanelViews.Any(view => view.GetType() == type);
    }

    public IObservable<bool> ObserveIsPanelOpened<T>()
        where T : IPanelView => ObserveIsPanelOpened(typeof(T));

    public IObservable<bool> ObserveIsPanelOpened(Type type)
    {
        RequirePanelType(type);
        return _openPanelViews.ObserveContains(view => view.GetType() == type).DistinctUntilChanged();
    }

    public IObservable<bool> ObserveAnyPanelsOpenOnLayer(UiLayer layer) =>
        _openPanelViews.ObserveContains(view => view.Layer == layer).DistinctUntilChanged();

    public IObservable<bool> ObserveAnyFullscreenOpaquePanelOpened() =>
        _openPanelViews.ObserveContains(static view => view.IsFullscreenOpaque).DistinctUntilChanged();

    public IObservable<bool> ObserveIsPanelTop<T>()
        where T : IPanelView =>
        _openPanelViews.ObserveCountChanged(true)
            .Select(count => count > 0 && _openPanelViews.Peek() is T)
            .DistinctUntilChanged();

    private IPanelView CloseTopMostPanel(bool instantly)
    {
        var view = _openPanelViews.Pop();
        view.Close(instantly);
        _panelClosed.OnNext(view.GetType());
        return view;
    }

    private static void RequirePanelType(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(IPanelView).IsAssignableFrom(type))
            throw new ArgumentException("type", nameof(type));
    }
}
