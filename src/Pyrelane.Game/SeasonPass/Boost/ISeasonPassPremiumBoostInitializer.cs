namespace Pyrelane.Game.SeasonPass.Boost;

/// <summary>Where the boost registers itself as it is made.</summary>
public interface ISeasonPassPremiumBoostInitializer
{
    void Initialize(ISeasonPassPremiumBoostModel model);
}
