namespace Pyrelane.Game.SeasonPass;

/// <summary>Where a season stands, from none to be played to ready for the next.</summary>
public enum SeasonPassState
{
    NoSeason = 0,
    Announcement = 1,
    Active = 2,
    PendingRewards = 3,
    ReadyToReset = 4,
}
