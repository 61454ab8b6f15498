namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>The bathroom's cooldown throughput.</summary>
public interface IBathroomThroughputProvider : ICooldownRoomThroughputProvider;
