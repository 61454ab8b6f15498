namespace Pyrelane.Game.FireStation;

/// <summary>How far the unlocking of a station, complex or area has come.</summary>
public enum AreaUnlockState
{
    Locked = 0,
    Unlocking = 1,
    UnlockFinished = 2,
    Unlocked = 3,
}
