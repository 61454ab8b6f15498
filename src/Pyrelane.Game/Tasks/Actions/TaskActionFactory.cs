/*
 * Turns a TaskActionDto into the action model its ActionType calls for, supplying the station,
 * cash, panel and fire-emergency services that model needs. Earning cash and resolving emergencies
 * gather progress in the slot's persistence, while buying components and reaching a level get
 * none, as they recount from the station's present state. The disposer goes to each model, so
 * disposing it ends the model's subscriptions.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Construction;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Makes the action of a slot's task; the action and what it watches belong to the given owner.</summary>
public interface ITaskActionFactory
{
    ITaskActionModel Create(TaskActionDto dto, ITaskCurrentAmountPersistence persistence, IDisposer disposer);
}

/// <summary>Makes the action of each kind of task.</summary>
public sealed class TaskActionFactory(IFireStationModels stations, ICashPersistence cash, IAreaInfoPanelModel areaPanel,
    IUnlockableAreaPanelModel unlockPanel, FireEmergency.Persistence.IFireEmergencyPersistence fireEmergency, Shell.Panels.IOpenPanelService panels)
    : ITaskActionFactory
{
    /// <summary>
    /// The cash and emergency models subscribe in their constructors, so counting starts with this
    /// call and not when progress is first read. Creating a second one on the same persistence
    /// while the first is alive would add each rise twice.
    /// </summary>
    public ITaskActionModel Create(TaskActionDto dto, ITaskCurrentAmountPersistence persistence, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(dto);
        // A new TaskActionType needs its own arm here, or creating its task throws.
        return dto.ActionType switch
        {
            TaskActionType.EarnCash => new EarnCashTaskActionModel(dto.RequiredAmount, persistence, cash, disposer),
            TaskActionType.BuyComponent => new BuyComponentTaskActionModel(
                dto.RequiredAmount, dto.ItemType, dto.ComponentType, dto.AreaType, dto.FireStationId, stations, areaPanel, unlockPanel, disposer),
            TaskActionType.UpgradeComponent => new UpgradeComponentTaskActionModel(
                dto.RequiredAmount, dto.ItemType, dto.AreaType, dto.FireStationId, persistence, stations, areaPanel, unlockPanel, disposer),
            TaskActionType.ReachUpgradeLevel => new ReachUpgradeLevelTaskActionModel(
                dto.RequiredAmount, dto.RequiredLevel, dto.ItemType, dto.AreaType, dto.FireStationId, stations, areaPanel, unlockPanel, disposer),
            TaskActionType.ResolveFireEmergency => new ResolveFireEmergencyTaskActionModel(dto.RequiredAmount, persistence, fireEmergency, panels, disposer),
            _ => throw new ArgumentOutOfRangeException(
                nameof(dto), dto.ActionType, $"TaskActionFactory Unknown/Unsupported Task Action Type [{dto.ActionType}]"),
        };
    }
}
