namespace Pyrelane.Services.Analytics.Payloads.Economy;

/// <summary>The game-specific details of a spend of premium currency.</summary>
public interface ISpendContext;
