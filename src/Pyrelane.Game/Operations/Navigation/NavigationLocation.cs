namespace Pyrelane.Game.Operations.Navigation;

/// <summary>The named points a level scene may mark for other features to point the camera or a figure at.</summary>
public enum NavigationLocation
{
    LobbyIncidents = 101,
    FireStation = 800,
    WaitingRoomIncidents = 901,
}
