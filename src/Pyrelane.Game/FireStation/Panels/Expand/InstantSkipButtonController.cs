using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The gem button that finishes a timer at once. The gems go through the premium currency with the timer's payload,
/// so analytics hears of a skip exactly when it is paid; with too few gems nothing is paid, nothing is reported and
/// the shop opens at its gems. A skip above a few gems asks first; a new price holds the button for a moment.
/// </summary>
public sealed class InstantSkipButtonController
{
    public InstantSkipButtonController(
        Engine.Interface.Elements.ReactiveButton skipButton, IUnlockableArea area, IPremiumCurrencyModel gems, ILocalizationService localization,
        IShopModel<ShopPanelView> shop, IGenericPurchaseConfirmationModel gemSpends, IDisposer disposer)
    {
        area.HardCurrencySkipCost.WithLanguage(localization)
            .Subscribe(cost =>
            {
                skipButton.LabelText = PanelText.Gem + " " + NumberFormatter.FormatPremiumCurrency(cost);
                skipButton.Action = "skip " + NumberFormatter.FormatPremiumCurrency(cost);
            })
            .AddTo(disposer);
        skipButton.OnButtonClicked.Subscribe(_ =>
        {
            var cost = area.HardCurrencySkipCost.Value;
            if (gems.Amount.Value < cost)
            {
                shop.OpenAt(ShopSection.Gems);
                return;
            }

            var description = localization.Translate("InstantSkipQuestion");
            gemSpends.ConfirmGemSpend(new GenericPurchaseConfirmationDto(IconName.Clock, description, cost, gems.CanBuy(area.HardCurrencySkipCost, disposer)))
                .Then(_ =>
                {
                    if (gems.TryDeduct(area.HardCurrencySkipCost.Value, area.GetEconomyTransactionPayload()))
                        area.SetUnlockFinished();
                    else
                        shop.OpenAt(ShopSection.Gems);
                }, static _ => { });
        }).AddTo(disposer);
    }

    /// <summary>Makes the gem button's controller for one opening.</summary>
    public sealed class Factory(
        IPremiumCurrencyModel gems, ILocalizationService localization, IShopModel<ShopPanelView> shop, IGenericPurchaseConfirmationModel gemSpends)
    {
        public InstantSkipButtonController Create(Engine.Interface.Elements.ReactiveButton button, IUnlockableArea area, IDisposer disposer) =>
            new(button, area, gems, localization, shop, gemSpends, disposer);
    }
}
