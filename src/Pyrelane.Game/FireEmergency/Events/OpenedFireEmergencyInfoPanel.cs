namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A level's info panel has opened.</summary>
public sealed record OpenedFireEmergencyInfoPanel(int Level);
