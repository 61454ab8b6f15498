using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The gem button that finishes a timer at once. The gems go through the premium currency with the timer's payload,
/// so analytics hears of a skip exactly when it is paid; with too few gems nothing is paid, nothing is reported and
/// the shop opens at its gems.
/// </summary>
public sealed class InstantSkipButtonController
{
    public InstantSkipButtonController(
        Engine.Interface.Elements.ReactiveButton skipButton, IUnlockableArea area, IPremiumCurrencyModel gems, ILocalizationService localization,
        IShopModel<ShopPanelView> shop, IDisposer disposer)
    {
        area.HardCurrencySkipCost.WithLanguage(localization)
            .Subscribe(cost => skipButton.LabelText = PanelText.Gem + " " + NumberFormatter.FormatPremiumCurrency(cost))
            .AddTo(disposer);
        skipButton.OnButtonClicked.Subscribe(_ =>
        {
            if (gems.TryDeduct(area.HardCurrencySkipCost.Value, area.GetEconomyTransactionPayload()))
                area.SetUnlockFinished();
            else
                shop.OpenAt(ShopSection.Gems);
        }).AddTo(disposer);
    }

    /// <summary>Makes the gem button's controller for one opening.</summary>
    public sealed class Factory(IPremiumCurrencyModel gems, ILocalizationService localization, IShopModel<ShopPanelView> shop)
    {
        public InstantSkipButtonController Create(Engine.Interface.Elements.ReactiveButton button, IUnlockableArea area, IDisposer disposer) =>
            new(button, area, gems, localization, shop, disposer);
    }
}
