using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shop;
using Pyrelane.Game.Shop.Confirmation;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>
/// Opens a slot's chest at once for gems, wherever a button offers it: with too few gems the shop opens at its gems,
/// else the price is shown and asked about before a gem goes.
/// </summary>
public sealed class ChestSlotSkip(
    IChestsConfig chests, IGenericPurchaseConfirmationModel gemSpends, IShopRoute shop, ILocalizationService localization)
{
    /// <summary>
    /// Asks to skip <paramref name="slot"/>'s unlocking; on a yes, and while <paramref name="stillWanted"/> holds (the
    /// answer comes later: the chest may have finished, or the screen moved on, meanwhile), skips it and runs
    /// <paramref name="skipped"/>.
    /// </summary>
    public void Ask(IFireEmergencyChestSlotModel slot, Func<bool> stillWanted, Action skipped)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (!slot.CanSkip.Value)
        {
            shop.OpenAtGems();
            return;
        }

        var icon = slot.ChestId.Value.Match(id => (Art.Icons.IconName?)chests.GetChestSettings(id).Icon, static () => null);
        gemSpends.ConfirmGemSpend(new GenericPurchaseConfirmationDto(
                icon, localization.Translate("OpenChestNowQuestion"), slot.SkipUnlockCost.Value, slot.CanSkip))
            .Then(_ =>
            {
                if (!slot.CanSkip.Value || !stillWanted())
                    return;
                slot.SkipUnlock();
                skipped();
            }, static _ => { });
    }
}
