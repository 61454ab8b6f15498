using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>The row of the four chest slots in the fire-emergency panel, in slot order.</summary>
public sealed class FireEmergencyChestInventoryView : Element
{
    public FireEmergencyChestInventoryView()
    {
        Name = "ChestSlots";
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Both;
    }

    /// <summary>Places a slot's view after those already in the row.</summary>
    public void AddItem(FireEmergencyChestSlotView chestSlotView) => Add(chestSlotView);
}
