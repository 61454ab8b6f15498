/*
 * Connects station models to the scene views with the same id and puts their floating pieces on
 * the WorldUi layer. Initialize runs Add for the stations already there and then for later ones,
 * and last creates the pointer router over the shared list of sites. Add makes one construction
 * site per station and one progress card per area; a card is kept across changes of the room's
 * look, while its controller is replaced. Elements and subscriptions end with the injected
 * disposer, the router with Dispose.
 */
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// Brings the stations' world pieces of these panels to life as each station and its scene view come: the building
/// site of a station not built yet, and the floating card over each room being expanded.
/// </summary>
public sealed class StationWorldPanelsController : IInitializable, IDisposable
{
    /// <summary>How high an expansion's card floats over the room's expand focus point.</summary>
    public const float K_expandViewOffsetY = 2.5f;

    private readonly IFireStationModels _stations;
    private readonly List<FireStationView> _views;
    private readonly IScope _scope;
    private readonly IDisposer _disposer;
    private readonly List<FireStationConstructionView> _sites = [];
    private ConstructionSitePointerRouter? _router;

    public StationWorldPanelsController(IFireStationModels stations, IEnumerable<FireStationView> views, IScope scope, IDisposer disposer)
    {
        _stations = stations;
        _views = [.. views];
        _scope = scope;
        _disposer = disposer;
    }

    public void Initialize()
    {
        // Without scene views there is nothing to attach to, so _router stays null, which Dispose
        // allows for.
        if (_views.Count == 0)
            return;
        foreach (var station in _stations.FireStations)
            Add(station);
        _stations.FireStations.ObserveAdd().Subscribe(e => Add(e.Value)).AddTo(_disposer);
        // The router is handed the _sites list itself, to which Add goes on appending when a
        // station comes later.
        _router = new ConstructionSitePointerRouter(
            _scope.Resolve<Engine.Loop.EngineLoop>().Tree, _scope.Resolve<CameraPointerInput>().Pointers, _sites);
    }

    public void Dispose() => _router?.Dispose();

    private void Add(IFireStationModel station)
    {
        // A station with no matching view is skipped before anything is created for it.
        if (_views.FirstOrDefault(v => v.FireStationId == station.FireStationId) is not { } view)
            return;
        var root = _scope.Resolve<InterfaceRoot>();
        var tree = _scope.Resolve<Engine.Loop.EngineLoop>().Tree;
        var localization = _scope.Resolve<ILocalizationService>();
        var config = _scope.Resolve<IAreaInfoPanelConfig>();
        // Each call makes a new card and ties its removal from the layer to the disposer. The
        // construction controller gets this as a function, while the area loop below calls it
        // directly.
        AreaUpgradeProgressView Spawn()
        {
            var card = new AreaUpgradeProgressView(tree);
            root.Layer(UiLayer.WorldUi).Add(card.Root);
            _disposer.OnDisposal(() => card.Root.Parent?.Remove(card.Root));
            return card;
        }

        var site = new FireStationConstructionView(view.Layout.ConstructionSite);
        root.Layer(UiLayer.WorldUi).Add(site.Label);
        _disposer.OnDisposal(() => site.Label.Parent?.Remove(site.Label));
        _sites.Add(site);
        _ = new FireStationConstructionController(station.FireStationUnlockModel, view, site, Spawn,
            _scope.Resolve<IUnlockableAreaPanelModel>(), localization, () => StationName(station.FireStationId), config, _disposer);

        // The card's controller combines this with the timer and state and gets no result until
        // each source has emitted, so without a cover a constant false is needed for the card to
        // show at all.
        IObservable<bool> battle = _scope.TryResolve<ICitySceneCover>(out var cover)
            ? cover.IsCovered
            : System.Reactive.Linq.Observable.Return(false);
        foreach (var area in station.AreaModelPool.GetAreas())
        {
            var areaView = view.GetAreaView(area.AreaId.AreaType);
            var card = Spawn();
            card.Visible = false;
            var lifecycle = CustomLifecycle.Create(_disposer);
            areaView.VisualProgressionView.Subscribe(look =>
            {
                // Ends the previous look's controller first; otherwise two would drive the same
                // card and one tap would open the panel twice. The card is hidden here because, if
                // the new look has no focus point, no controller follows to hide it.
                lifecycle.Reset();
                card.Visible = false;
                if (ExpandFocus.Of(areaView) is not { } point)
                    return;
                card.Place(point, K_expandViewOffsetY);
                _ = new AreaUpgradeProgressController(card, area, _scope.Resolve<IAreaInfoPanelModel>(), config, localization, battle, lifecycle);
            }).AddTo(_disposer);
        }
    }

    private string StationName(int fireStationId) => FireStationNames.Of(
        _scope.Resolve<ICitySettingsProvider>().GetSettings(_scope.Resolve<IActiveCityIdProvider>().ActiveCityId), fireStationId,
        _scope.Resolve<ILocalizationService>());
}
