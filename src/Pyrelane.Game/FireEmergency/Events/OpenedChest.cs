namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A slot's chest was opened; the slot is already empty.</summary>
public sealed record OpenedChest;
