/*
 * Wraps each phone of the layout in a PhoneView once, in layout order, and carries the call
 * counters that RoomIndicatorsController later binds to their models.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.Operations.Views;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>The lobby: its phones and its call counters.</summary>
public sealed class LobbyView(RoomLayout layout, IReadOnlyList<AreaIncidentIndicatorView> indicators) : AreaView(layout)
{
    public IReadOnlyList<PhoneView> PhoneViews { get; } = [.. layout.Phones.Select(phone => new PhoneView(phone))];

    public IReadOnlyList<AreaIncidentIndicatorView> IncidentIndicators { get; } = indicators;
}
