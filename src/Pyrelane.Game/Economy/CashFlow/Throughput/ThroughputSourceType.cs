namespace Pyrelane.Game.Economy.CashFlow.Throughput;

/// <summary>The rooms of a call's road whose capacity the resolution of one type is limited by.</summary>
public enum ThroughputSourceType
{
    Equipment = 0,
    Garage = 1,
}
