using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.FireStation.Scene;

/// <summary>
/// Puts the city ground in the tree once everything else of the level's scope has started, so that its scenery is
/// built on a worker beside that work rather than before it; the city's first frame then bakes it.
/// </summary>
public sealed class CityGroundPlacer(CityScene city) : IInitializable
{
    public void Initialize() => _ = city.GroundLayout;
}
