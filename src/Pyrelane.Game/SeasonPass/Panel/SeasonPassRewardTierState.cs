namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>How far a reward tile has come: not reached, reached and waiting, or claimed.</summary>
public enum SeasonPassRewardTierState
{
    NotAchieved = 0,
    Achieved = 1,
    Claimed = 2,
}
