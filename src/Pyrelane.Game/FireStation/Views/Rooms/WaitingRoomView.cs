using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>The waiting room: where idle staff stroll, with its counters of calls waiting for a crew.</summary>
public sealed class WaitingRoomView(RoomLayout layout, IReadOnlyList<AreaIncidentIndicatorView> indicators) : AreaView(layout)
{
    public IReadOnlyList<AreaIncidentIndicatorView> IncidentIndicators { get; } = indicators;
}
