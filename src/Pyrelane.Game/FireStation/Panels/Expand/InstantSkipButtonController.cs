using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>
/// The gem button that finishes a timer at once. The gems go through the premium currency with the timer's payload,
/// so analytics hears of a skip exactly when it is paid; with too few gems nothing is paid and nothing is reported.
/// </summary>
public sealed class InstantSkipButtonController
{
    public InstantSkipButtonController(
        Engine.Interface.ReactiveButton skipButton, IUnlockableArea area, IPremiumCurrencyModel gems, ILocalizationService localization,
        IMVPLogger logger, IDisposer disposer)
    {
        area.HardCurrencySkipCost.WithLanguage(localization)
            .Subscribe(cost => skipButton.LabelText = PanelText.Gem + " " + NumberFormatter.FormatPremiumCurrency(cost))
            .AddTo(disposer);
        skipButton.OnButtonClicked.Subscribe(_ =>
        {
            if (gems.TryDeduct(area.HardCurrencySkipCost.Value, area.GetEconomyTransactionPayload()))
                area.SetUnlockFinished();
            else
                logger.Log(LogLevel.Information, "Not enough gems to skip", null, null);
        }).AddTo(disposer);
    }

    /// <summary>Makes the gem button's controller for one opening.</summary>
    public sealed class Factory(IPremiumCurrencyModel gems, ILocalizationService localization, IMVPLogger logger)
    {
        public InstantSkipButtonController Create(Engine.Interface.ReactiveButton button, IUnlockableArea area, IDisposer disposer) =>
            new(button, area, gems, localization, logger, disposer);
    }
}
