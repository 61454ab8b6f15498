namespace Pyrelane.Game.FireEmergency;

/// <summary>How far a reward chest's unlock has come.</summary>
public enum FireEmergencyChestSlotUnlockState
{
    Locked = 0,
    Unlocking = 1,
    UnlockFinished = 2,
}
