namespace Pyrelane.Game.Economy.Boosts;

/// <summary>The ad boost's settings. The factor is what the ad adds to the multiplier, so 1 doubles income.</summary>
public interface IAdBoostConfig
{
    int BoostFactor { get; }

    long BoostSeconds { get; }

    long MaxBoostTimeInSeconds { get; }
}

/// <summary>Half an hour per video, two hours at most, doubling income while it runs.</summary>
public sealed class AdBoostConfig : IAdBoostConfig
{
    public int BoostFactor { get; init; } = 1;

    public long BoostSeconds { get; init; } = 1800;

    public long MaxBoostTimeInSeconds { get; init; } = 7200;
}
