namespace Pyrelane.Game.Tasks.Actions;

/// <summary>What a buy task asks to be bought.</summary>
public enum ComponentType
{
    Upgradeable = 1,
    Staff = 2,
    Other = 3,
}
