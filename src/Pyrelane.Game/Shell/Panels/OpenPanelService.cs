using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>Asks for panels by their view type; the controller of that type opens its panel.</summary>
public interface IOpenPanelService
{
    /// <summary>The requests for panels of <paramref name="viewType"/>.</summary>
    IObservable<Unit> ObservePanelOpen(Type viewType);

    void OpenPanel<TView>()
        where TView : IPanelView;

    /// <summary>Requests the panel; a request for a type nobody listens for is dropped, not kept for later.</summary>
    void OpenPanel(Type viewType);
}

/// <inheritdoc cref="IOpenPanelService"/>
public sealed class OpenPanelService : IOpenPanelService
{
    // One entry per view type ever listened for; controllers come and go with their scopes, the entry stays.
    private readonly Dictionary<Type, Subject<Unit>> _panelViews = [];

    public IObservable<Unit> ObservePanelOpen(Type viewType)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        if (!_panelViews.TryGetValue(viewType, out var requests))
            _panelViews[viewType] = requests = new Subject<Unit>();
        return requests;
    }

    public void OpenPanel<TView>()
        where TView : IPanelView => OpenPanel(typeof(TView));

    public void OpenPanel(Type viewType)
    {
        ArgumentNullException.ThrowIfNull(viewType);
        if (_panelViews.TryGetValue(viewType, out var requests))
            requests.OnNext(Unit.Default);
    }
}

/// <summary>How a controller opens and closes its view.</summary>
public interface IPanelOpenStrategy
{
    void Open(IPanelView view);

    void Close(IPanelView view, bool instantly);
}

/// <summary>The new panel takes the place of the top-most one, which closes.</summary>
public interface IPanelReplaceTopMostPanelStrategy : IPanelOpenStrategy;

/// <summary>The new panel stacks over the open ones.</summary>
public interface IPanelOpenOnTopStrategy : IPanelOpenStrategy;

/// <summary>Every open panel closes before the new one opens.</summary>
public interface IPanelOpenAndCloseAllOthersStrategy : IPanelOpenStrategy;

/// <inheritdoc cref="IPanelReplaceTopMostPanelStrategy"/>
public sealed class PanelReplaceTopMostPanelStrategy(IPanelManagementService panels) : IPanelReplaceTopMostPanelStrategy
{
    public void Open(IPanelView view) => panels.OpenPanel(view, true);

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}

/// <inheritdoc cref="IPanelOpenOnTopStrategy"/>
public sealed class PanelOpenOnTopStrategy(IPanelManagementService panels) : IPanelOpenOnTopStrategy
{
    public void Open(IPanelView view) => panels.OpenPanel(view, false);

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}

/// <inheritdoc cref="IPanelOpenAndCloseAllOthersStrategy"/>
public sealed class PanelOpenAndCloseAllOthersStrategy(IPanelManagementService panels) : IPanelOpenAndCloseAllOthersStrategy
{
    public void Open(IPanelView view)
    {
        panels.CloseAllPanels(false);
        panels.OpenPanel(view, false);
    }

    public void Close(IPanelView view, bool instantly) => panels.ClosePanel(view, instantly);
}

/// <summary>What every panel controller is handed: the request service, texts, and the owner of its scope.</summary>
public interface IPanelControllerDependenciesProvider
{
    IOpenPanelService OpenPanelService { get; }

    ILocalizationService LocalizationService { get; }

    /// <summary>The owner of the scope the provider was made in.</summary>
    IDisposer Disposer { get; }
}

/// <inheritdoc cref="IPanelControllerDependenciesProvider"/>
public sealed class PanelControllerDependenciesProvider(
    IOpenPanelService openPanelService, ILocalizationService localizationService, IDisposer disposer)
    : IPanelControllerDependenciesProvider
{
    public IOpenPanelService OpenPanelService { get; } = openPanelService;

    public ILocalizationService LocalizationService { get; } = localizationService;

    public IDisposer Disposer { get; } = disposer;
}
