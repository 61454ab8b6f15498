using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>What one task asks, as its action is made from it.</summary>
public sealed record TaskActionDto(
    int FireStationId, double RequiredAmount, int RequiredLevel, int ItemType, AreaType AreaType, TaskActionType ActionType,
    ComponentType ComponentType);
