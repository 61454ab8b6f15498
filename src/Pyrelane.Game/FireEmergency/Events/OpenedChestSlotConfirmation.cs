namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A chest slot's confirmation panel has opened.</summary>
public sealed record OpenedChestSlotConfirmation(int SlotIndex);
