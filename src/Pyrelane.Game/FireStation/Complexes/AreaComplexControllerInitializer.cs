using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>
/// Makes one controller per complex of every station when the level starts, over the complex's site in the station's
/// view; a complex the scene has no site for gets none. It also hands the taps on the sites to them.
/// </summary>
public sealed class AreaComplexControllerInitializer(
    AreaComplexController.Factory factory, IFireStationViewPool views, IFireStationModels stations, CameraPointerInput pointers,
    Engine.Loop.EngineLoop engine) : IInitializable, IDisposable
{
    private readonly List<AreaComplexView> _sites = [];
    private ConstructionSitePointerRouter? _router;

    /// <summary>The controllers made, one per complex with a site.</summary>
    public IReadOnlyList<AreaComplexController> Controllers { get; private set; } = [];

    public void Initialize()
    {
        var controllers = new List<AreaComplexController>();
        foreach (var station in stations.FireStations)
        {
            var view = views.GetFireStationViewById(station.FireStationId);
            foreach (var complex in station.AreaComplexModelPool.AllComplexes)
            {
                view.GetAreaComplexView(complex.Complex).IfPresent(site =>
                {
                    _sites.Add(site);
                    controllers.Add(factory.Create(complex, site));
                });
            }
        }

        Controllers = controllers;
        _router = new ConstructionSitePointerRouter(engine.Tree, pointers.Pointers, _sites);
    }

    public void Dispose() => _router?.Dispose();
}
