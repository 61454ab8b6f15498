namespace Pyrelane.Game.FireEmergency.Rewards;

/// <summary>Where a won chest goes: a free slot, in place of a cheaper locked chest, or nowhere.</summary>
public enum RewardedChestHandlingOption
{
    None = 0,
    CanUseFreeSlot = 1,
    CanReplaceOccupiedSlot = 2,
    WillBeDiscarded = 3,
}
