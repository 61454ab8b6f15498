using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// Binds one panel view: listens for requests for its view type, makes the view on first use, opens and closes it
/// through its strategy, and turns the close button and the back key into a close. Everything it subscribes belongs
/// to its scope's owner, and when that scope ends an open view is closed at once, so a rebuilt scope starts clean.
/// </summary>
public abstract class PanelController<T>
    where T : Element, IPanelView
{
    private readonly Func<T>? _lazyView;
    private readonly IViewFactory<T>? _viewFactory;
    private readonly IDisposer? _viewOwner;
    private readonly IPanelOpenStrategy _panelOpenStrategy;
    private readonly IPanelControllerDependenciesProvider _dependenciesProvider;
    private T? _view;

    /// <summary>The view comes from the scope, made on first request.</summary>
    protected PanelController(Func<T> lazyView, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider)
        : this(panelOpenStrategy, dependenciesProvider) => _lazyView = lazyView;

    /// <summary>The view is made by <paramref name="viewFactory"/> and belongs to <paramref name="disposer"/>.</summary>
    protected PanelController(
        IViewFactory<T> viewFactory, IDisposer disposer, IPanelOpenStrategy panelOpenStrategy,
        IPanelControllerDependenciesProvider dependenciesProvider)
        : this(panelOpenStrategy, dependenciesProvider)
    {
        _viewFactory = viewFactory;
        _viewOwner = disposer;
    }

    private PanelController(IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider)
    {
        _panelOpenStrategy = panelOpenStrategy;
        _dependenciesProvider = dependenciesProvider;
        OpenPanelService.ObservePanelOpen(typeof(T)).Subscribe(_ => Open()).AddTo(Disposer);
        Disposer.OnDisposal(() =>
        {
            if (_view is not null)
                Close(true);
        });
    }

    protected IDisposer Disposer => _dependenciesProvider.Disposer;

    protected ILocalizationService LocalizationService => _dependenciesProvider.LocalizationService;

    protected IOpenPanelService OpenPanelService => _dependenciesProvider.OpenPanelService;

    /// <summary>The view, made and initialised on first read.</summary>
    protected T View
    {
        get
        {
            if (_view is not null)
                return _view;
            if (_lazyView is not null)
                _view = _lazyView();
            else if (_viewFactory is not null && _viewOwner is not null)
                _view = _viewFactory.Instantiate(_viewOwner);
            else
                throw new InvalidOperationException("Neither lazy view nor view factory set for panel");
            InitializeInternal();
            return _view;
        }
    }

    /// <summary>Binds the view's contents; runs once, when the view is first made for this controller.</summary>
    protected abstract void InitializeView();

    public virtual void Open() => _panelOpenStrategy.Open(View);

    /// <summary>What the close button and the back key do; by default, an animated close.</summary>
    protected virtual void HandleCloseButton() => Close(false);

    public virtual void Close(bool instantly) => _panelOpenStrategy.Close(View, instantly);

    private void InitializeInternal()
    {
        _view!.OnCloseButton.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
        InitializeView();
    }
}
