namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>A captain was added to the battle, or removed from it.</summary>
public sealed record ToggledCaptainInBattle(int CaptainId, bool Added);
