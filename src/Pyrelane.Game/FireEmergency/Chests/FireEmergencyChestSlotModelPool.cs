/*
 * Builds one model for each saved chest slot when the pool is constructed and keeps that list, so
 * repeated reads return the same models.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireEmergency.Persistence;

namespace Pyrelane.Game.FireEmergency.Chests;

/// <summary>The four slot models, in slot order.</summary>
public interface IFireEmergencyChestSlotModelPool
{
    IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots { get; }
}

/// <inheritdoc cref="IFireEmergencyChestSlotModelPool"/>
public sealed class FireEmergencyChestSlotModelPool(
    IFireEmergencyPersistence persistence, IFactory<int, IFireEmergencyChestSlotPersistence, FireEmergencyChestSlotModel> slots)
    : IFireEmergencyChestSlotModelPool
{
    /// <summary>
    /// A model's place in the list is the slot index it was created with.
    /// </summary>
    public IReadOnlyList<IFireEmergencyChestSlotModel> ChestSlots { get; } = [.. persistence.ChestSlots.Select((s, i) => (IFireEmergencyChestSlotModel)slots.Create(i, s))];
}
