using System.Numerics;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.FireStation.Layout;

/// <summary>The stations of one city along its main street, and the water station's place where the city has one.</summary>
public sealed record CitySites(CityId City, IReadOnlyList<StationSite> Stations, Vector3? WaterStation)
{
    public StationSite Station(int stationId) => Stations.First(site => site.StationId == stationId);
}
