namespace Pyrelane.Game.FireEmergency.Battle;

/// <summary>One turn's damage to the fire, and whether any captain hit critically in it.</summary>
public sealed record DamageReport(double Damage, bool AnyCritical);
