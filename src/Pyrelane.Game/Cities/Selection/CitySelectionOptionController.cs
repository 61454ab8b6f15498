/*
 * Binds one city's unlock model, settings and cash to its option view. The constructor does the
 * wiring: state and button subscriptions first, then texts that follow the language, then cash,
 * cost and the idle widget for real cities. Afterwards the subscriptions do the work until the
 * disposer ends them. A click on the unlock button runs Unlock, which goes on to switch to the
 * city if the unlock succeeded.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>Shows one city's state, price, cash and idle income, and unlocks or switches to it.</summary>
public sealed class CitySelectionOptionController
{
    /// <summary>
    /// These four are kept for Unlock, which runs on a click, long after the constructor has
    /// returned.
    /// </summary>
    private readonly ICityUnlockModel _model;
    private readonly ICitySwitchService _switch;
    private readonly INextLevelActionService _nextLevel;
    private readonly IOpenPanelService _panels;

    public CitySelectionOptionController(
        CitySelectionOptionView view, ICityUnlockModel model, ICitySwitchService switchService, ICityPersistencePool cities,
        INextLevelActionService nextLevel, ICashPersistencePool cash, ILocalizationService localization,
        ICitySettingsProvider settingsProvider, ICityVisualResourcesProvider visuals, IOpenPanelService panels,
        IFactory<CitySelectionIdleCashWidgetView, CityId, CitySelectionIdleCashWidgetsController> idleWidgets,
        IDisposer disposer)
    {
        _model = model;
        _switch = switchService;
        _nextLevel = nextLevel;
        _panels = panels;
        var city = model.CityId;
        var settings = settingsProvider.GetSettings(city);
        view.CityIcon.Sprite = Art.Icons.Icons.Get(settings.IconSprite);
        view.CashIcon.Sprite = Art.Icons.Icons.Get(settings.CashSprite);
        model.State.Subscribe(s => view.State = s).AddTo(disposer);
        model.CanUnlock.Subscribe(can => view.UnlockButton.Interactable = can).AddTo(disposer);
        // The condition is read again at the click, so the unlock does not rest on the button's
        // look alone.
        view.UnlockButton.OnButtonClicked.Where(_ => model.CanUnlock.Value).Subscribe(_ => Unlock()).AddTo(disposer);
        view.SwitchButton.OnButtonClicked.Where(_ => cities.UnlockedCities.Contains(city))
            .Subscribe(_ => switchService.SwitchTo(city)).AddTo(disposer);
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NameText.Text = localization.Translate(settings.NameTermKey);
            view.DescriptionText.Text = localization.Translate(settings.DescriptionTermKey);
            view.UnlockButton.LabelText = localization.Translate("CityUnlock");
            view.SwitchButton.LabelText = localization.Translate("CitySwitch");
            view.ActiveText.Text = localization.Translate("CityActive");
        }).AddTo(disposer);
        // The placeholder city has a name and a description but no cash or idle income to look up,
        // so the wiring stops here.
        if (city == CityId.ComingSoon)
            return;

        var inline = visuals.GetCashInlineSprite(settings.CostResource);
        // The paying city's cash is read only if that city is unlocked; otherwise a fixed zero
        // stands in. DesertCity, for example, costs 12,000,000,000 in CapitalCity's cash, so
        // without CapitalCity its price shows zero out of that sum. The choice is made once, when
        // the option is built.
        var payingCash = cities.UnlockedCities.Contains(settings.CostResource)
            ? cash.GetPersistence(settings.CostResource).Amount
            : Observable.Return(0.0);
        payingCash.Subscribe(c => view.CostText.Text =
                $"{inline}{NumberFormatter.MinifyFormat(c)}/{inline}{NumberFormatter.MinifyFormat(settings.Cost)}")
            .AddTo(disposer);
        cash.GetPersistence(city).Amount.Subscribe(c => view.CashText.Text = NumberFormatter.MinifyFormat(c)).AddTo(disposer);
        // Comes after the State subscription, because setting State shows or hides the whole
        // widget, while this controller then decides which groups really apply.
        idleWidgets.Create(view.IdleCashWidgetView, city);
    }

    private void Unlock()
    {
        _model.Unlock();
        // A city that is still locked has nothing to switch to; the click changes nothing then.
        if (_model.Locked.Value)
            return;
        // The panel is registered for the next level before the switch is asked for, so the action
        // is already in place when the switch starts.
        _nextLevel.DoOnNextLevel(() => _panels.OpenPanel(typeof(CityUnlockedPanelView)));
        _switch.SwitchTo(_model.CityId);
    }
}
