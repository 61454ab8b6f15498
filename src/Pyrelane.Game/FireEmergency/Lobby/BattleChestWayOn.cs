namespace Pyrelane.Game.FireEmergency.Lobby;

/// <summary>What the lobby's chest notice offers to make room before the fight.</summary>
public enum BattleChestWayOn
{
    None,

    /// <summary>A chest has finished unlocking: opening it frees its slot.</summary>
    Open,

    /// <summary>No chest unlocks: the most valuable locked chest starts, so the time away is spent on it.</summary>
    Start,

    /// <summary>A chest unlocks: its time is bought for the gems the button shows, and it opens.</summary>
    OpenForGems,
}
