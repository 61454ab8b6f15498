namespace Pyrelane.Game.Economy.Offline;

/// <summary>
/// What an offer holds: the amount (negative when wages outweigh income) and the stored seconds, uncapped. Each offer
/// is its own object, so two offers of the same figures are still two offers, each paid once.
/// </summary>
public sealed class IdleCashCollectData(double idleCash, long idleTime)
{
    public double IdleCash { get; } = idleCash;

    public long IdleTime { get; } = idleTime;
}
