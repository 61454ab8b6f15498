using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.FireStation.Areas;
using Pyrelane.Game.FireStation.Views.Upgrades;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>Binds one room of a station: its look follows its area's expansion, when the room has looks.</summary>
public sealed class AreaController
{
    private AreaController(AreaView view, IAreaModel area, StationViewsConfig viewsConfig, IMVPLogger logger, IDisposer disposer)
    {
        if (view.Layout.Templates.Count > 0)
            _ = new VisualProgressionAreaController(view, area, viewsConfig, logger, disposer);
    }

    /// <summary>Binds the rooms of a station.</summary>
    public sealed class Factory(StationViewsConfig viewsConfig, IMVPLogger logger)
    {
        /// <summary>Binds every area the station's model has to its room.</summary>
        /// <exception cref="KeyNotFoundException">The scene lacks a room of one of the station's areas.</exception>
        public void CreateAll(IFireStationModel station, FireStationView view, IDisposer disposer)
        {
            foreach (var area in station.AreaModelPool.GetAreas())
                _ = new AreaController(view.GetAreaView(area.AreaId.AreaType), area, viewsConfig, logger, disposer);
        }
    }
}
