namespace Pyrelane.Game.FireEmergency.Events;

/// <summary>The battle's captain selection has opened.</summary>
public sealed record OpenedCaptainSelection;
