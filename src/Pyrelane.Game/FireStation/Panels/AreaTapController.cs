using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Rooms;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>A tap on a room opens its area panel: at the expansion on its building site, else at its items.</summary>
public sealed class AreaTapController
{
    public AreaTapController(IEnumerable<FireStationView> stations, IAreaInfoPanelModel panel, IDisposer disposer)
    {
        foreach (var station in stations)
        {
            foreach (var area in station.Areas)
            {
                var id = new AreaId(station.FireStationId, area.AreaType);
                area.OnClick.Subscribe(tab => panel.OpenPanelForArea(id, ToTab(tab))).AddTo(disposer);
            }
        }
    }

    public static AreaInfoPanelTabType ToTab(AreaPanelTab tab) => tab switch
    {
        AreaPanelTab.Expand => AreaInfoPanelTabType.Expand,
        _ => AreaInfoPanelTabType.Upgrade,
    };
}
