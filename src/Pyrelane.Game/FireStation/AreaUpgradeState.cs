namespace Pyrelane.Game.FireStation;

/// <summary>How far an area's expansion has come.</summary>
public enum AreaUpgradeState
{
    NotUpgrading = 0,
    Upgrading = 1,
    UpgradeFinished = 2,
}
