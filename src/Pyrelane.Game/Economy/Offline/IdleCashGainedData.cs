namespace Pyrelane.Game.Economy.Offline;

/// <summary>What a doubled collect paid: the offer and its multiplier.</summary>
public sealed record IdleCashGainedData(double IdleCash, double Multiplier);
