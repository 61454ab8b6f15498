namespace Pyrelane.Game.SeasonPass.Boost;

/// <summary>How much the Gold Pass raises income in the event city.</summary>
public interface ISeasonPassPremiumBoostConfig
{
    double BoostFactor { get; }
}

/// <inheritdoc />
public sealed record SeasonPassPremiumBoostConfig(double BoostFactor = 0.5) : ISeasonPassPremiumBoostConfig
{
    public static SeasonPassPremiumBoostConfig Shipped { get; } = new(BoostFactor: 0.5);
}
