using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Feature;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>Fills the panel's chest row: one slot controller per chest slot of the feature, in slot order.</summary>
public sealed class FireEmergencyChestInventoryController
{
    private FireEmergencyChestInventoryController(
        FireEmergencyChestInventoryView view, IFireEmergencyFeatureModel feature, FireEmergencyChestSlotController.Factory slots, IDisposer disposer)
    {
        foreach (var slot in feature.ChestSlots)
            slots.Create(view, slot, disposer);
    }

    /// <summary>Made by the fire-emergency panel when its view is first made, with the panel's owner.</summary>
    public sealed class Factory(IFireEmergencyFeatureModel feature, FireEmergencyChestSlotController.Factory slots)
    {
        public FireEmergencyChestInventoryController Create(FireEmergencyChestInventoryView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            return new FireEmergencyChestInventoryController(view, feature, slots, disposer);
        }
    }
}
