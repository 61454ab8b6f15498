using System.Reactive;
using Pyrelane.Foundation.Reactive;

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
