namespace Pyrelane.Art.Furniture;

/// <summary>What a room's dressing is drawn for: which of the rooms it furnishes, so each gets things of its own.</summary>
public enum DressingRoom
{
    Lobby,
    Waiting,
    Equipment,
    Kitchen,
    Bathroom,
    Medical,
    Garage,
}
