/*
 * Fills the congratulation text for the loaded city whenever the panel opens. Open drops the
 * previous opening's subscriptions, opens the panel, looks up the active city's settings and then
 * writes the description on each language code it receives. Closing the panel ends those
 * subscriptions through the same lifecycle.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Cities.Switching;

/// <summary>Names the loaded city on the congratulation while it is open, in the current language.</summary>
public sealed class CityUnlockedPanelController : PanelController<CityUnlockedPanelView>
{
    private readonly ICitySettingsProvider _settings;
    private readonly IActiveCityIdProvider _activeCity;
    private readonly IMVPLogger _logger;
    /// <summary>
    /// Holds the subscriptions of one opening; it is reset when the panel opens and when it closes,
    /// so they don't pile up.
    /// </summary>
    private readonly ICustomLifecycle _whileOpen;

    public CityUnlockedPanelController(
        IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        ICitySettingsProvider settings, IActiveCityIdProvider activeCity, IMVPLogger logger)
        : base(scope.Resolve<CityUnlockedPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _settings = settings;
        _activeCity = activeCity;
        _logger = logger;
        _whileOpen = CustomLifecycle.Create(Disposer);
    }

    public override void Open()
    {
        // Opened again while open, it names the city once, not once per opening.
        _whileOpen.Reset();
        base.Open();
        ICitySettingsBase city;
        try
        {
            city = _settings.GetSettings(_activeCity.ActiveCityId);
        }
        catch (KeyNotFoundException e)
        {
            // The panel is already open at this point, so an unconfigured city leaves it showing
            // without a new description, and nothing is subscribed.
            _logger.Log(LogLevel.Error, $"Could not find fire station settings in config for ID {_activeCity.ActiveCityId}", e, null);
            return;
        }

        LocalizationService.CurrentLanguageCode
            .Subscribe(_ => View.Description.Text = string.Format(
                LocalizationService.CurrentCulture, LocalizationService.Translate("YouUnlockedXFireStation"),
                LocalizationService.Translate(city.NameTermKey)))
            .AddTo(_whileOpen);
        // This subscription sits in the lifecycle it resets, so closing ends it together with the
        // language one.
        View.OnPanelClosed.Subscribe(_ => _whileOpen.Reset()).AddTo(_whileOpen);
    }

    protected override void InitializeView()
    {
    }
}
