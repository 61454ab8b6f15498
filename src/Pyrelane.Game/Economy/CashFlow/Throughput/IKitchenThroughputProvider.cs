namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>The kitchen's cooldown throughput.</summary>
public interface IKitchenThroughputProvider : ICooldownRoomThroughputProvider;
