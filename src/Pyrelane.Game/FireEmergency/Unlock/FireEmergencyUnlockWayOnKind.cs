namespace Pyrelane.Game.FireEmergency.Unlock;

/// <summary>What brings the first city's upgrade count nearer.</summary>
public enum FireEmergencyUnlockWayOnKind
{
    None,
    UpgradeItems,
    BuildStation,
    BuildComplex,
}
