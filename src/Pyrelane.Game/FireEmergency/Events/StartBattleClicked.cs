namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>The player pressed the button that begins the fight.</summary>
public sealed record StartBattleClicked;
