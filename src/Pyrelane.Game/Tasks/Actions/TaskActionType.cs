namespace Pyrelane.Game.Tasks.Actions;

/// <summary>What a task asks; the values are those of the task table.</summary>
public enum TaskActionType
{
    EarnCash = 1,
    BuyComponent = 2,
    UpgradeComponent = 4,
    ReachUpgradeLevel = 8,
    ResolveFireEmergency = 16,
}
