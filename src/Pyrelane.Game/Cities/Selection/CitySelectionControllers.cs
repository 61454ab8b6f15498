/*
 * Fills the city selection panel and keeps it current. When the panel's view is made, the panel
 * controller creates the group controller, which spawns one option per configured city and pairs
 * it with an unlock model. Each option controller ties model, cash and language to its view, and
 * creates an idle-cash controller for the widget inside it. These controllers work through
 * subscriptions made in their constructors, which end with the injected disposer, so nobody has to
 * keep a reference to them.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;
using SkiaSharp;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The option view shown for each city, one at a time per city.</summary>
public interface ICitySelectionOptionViewPool
{
    /// <summary>The view spawned for the city, or null.</summary>
    CitySelectionOptionView? GetView(CityId cityId);

    /// <summary>Spawns the city's view for the life of <paramref name="disposer"/>.</summary>
    /// <exception cref="ArgumentException">The city's view is still spawned.</exception>
    CitySelectionOptionView Spawn(CityId cityId, IDisposer disposer);
}

/// <inheritdoc />
public sealed class CitySelectionOptionViewPool(IViewPool<CitySelectionOptionView> pool) : ICitySelectionOptionViewPool
{
    private readonly ByIdViewPool<CityId, CitySelectionOptionView> _byCity = new(pool);

    public CitySelectionOptionView? GetView(CityId cityId) => _byCity.GetView(cityId);

    public CitySelectionOptionView Spawn(CityId cityId, IDisposer disposer) => _byCity.Spawn(cityId, disposer);
}

/// <summary>Builds the city list the first time the panel's view is made in a level.</summary>
public sealed class CitySelectionPanelController(
    IScope scope, IPanelOpenStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
    IFactory<CitySelectionLocationGroupView, CitySelectionLocationGroupController> locationGroups)
    : PanelController<CitySelectionPanelView>(scope.Resolve<CitySelectionPanelView>, panelOpenStrategy, dependenciesProvider)
{
    /// <summary>
    /// The result is not kept, because the group controller does all its work while it is being
    /// constructed.
    /// </summary>
    protected override void InitializeView() => locationGroups.Create(View.LocationGroupView);
}

/// <summary>One option per configured city, in the configuration's order.</summary>
public sealed class CitySelectionLocationGroupController
{
    public CitySelectionLocationGroupController(
        CitySelectionLocationGroupView view, ICitySelectionOptionViewPool pool, ICityConfig config,
        IFactory<CitySelectionOptionView, ICityUnlockModel, CitySelectionOptionController> options,
        IFactory<CityId, CityUnlockModel> unlockModels, IDisposer disposer)
    {
        foreach (var city in config.CitySettings)
        {
            var model = unlockModels.Create(city.CityId);
            var option = pool.Spawn(city.CityId, disposer);
            // A pooled view can still sit under an earlier parent, so it is detached before it
            // joins this list.
            option.Parent?.Remove(option);
            view.OptionParent.Add(option);
            options.Create(option, model);
        }
    }
}

/// <summary>Shows one city's state, price, cash and idle income, and unlocks or switches to it.</summary>
public sealed class CitySelectionOptionController
{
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
        // The model is checked again at the moment of the click, so the unlock does not rest on
        // the button's enabled state alone.
        view.UnlockButton.OnButtonClicked.Where(_ => model.CanUnlock.Value).Subscribe(_ => Unlock()).AddTo(disposer);
        // Only a city with a record can be switched to; clicks for any other city are dropped.
        view.SwitchButton.OnButtonClicked.Where(_ => cities.UnlockedCities.Contains(city))
            .Subscribe(_ => switchService.SwitchTo(city)).AddTo(disposer);
        // Texts are set again on each language code, and a missing translation shows its key
        // instead of an empty label.
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.NameText.Text = localization.GetTranslation(settings.NameTermKey) ?? settings.NameTermKey;
            view.DescriptionText.Text = localization.GetTranslation(settings.DescriptionTermKey) ?? settings.DescriptionTermKey;
            view.UnlockButton.LabelText = localization.GetTranslation("CityUnlock") ?? "CityUnlock";
            view.SwitchButton.LabelText = localization.GetTranslation("CitySwitch") ?? "CitySwitch";
            view.ActiveText.Text = localization.GetTranslation("CityActive") ?? "CityActive";
        }).AddTo(disposer);
        // The placeholder city gets its icons, state and texts but no price, cash or idle income,
        // so the rest is skipped.
        if (city == CityId.ComingSoon)
            return;

        var inline = visuals.GetCashInlineSprite(settings.CostResource);
        // The price may be paid in another city's cash. If that city is still locked, the amount
        // held is shown as zero.
        var payingCash = cities.UnlockedCities.Contains(settings.CostResource)
            ? cash.GetPersistence(settings.CostResource).Amount
            : Observable.Return(0.0);
        // Shows the amount held before the slash and the price after it, each with the paying
        // city's cash sprite.
        payingCash.Subscribe(c => view.CostText.Text =
                $"{inline}{NumberFormatter.MinifyFormat(c)}/{inline}{NumberFormatter.MinifyFormat(settings.Cost)}")
            .AddTo(disposer);
        cash.GetPersistence(city).Amount.Subscribe(c => view.CashText.Text = NumberFormatter.MinifyFormat(c)).AddTo(disposer);
        idleWidgets.Create(view.IdleCashWidgetView, city);
    }

    private void Unlock()
    {
        _model.Unlock();
        // A city that is still locked has nothing to switch to; the click changes nothing then.
        if (_model.Locked.Value)
            return;
        // The panel is queued before the switch, so the request is already in place when the next
        // level starts.
        _nextLevel.DoOnNextLevel(() => _panels.OpenPanel(typeof(CityUnlockedPanelView)));
        _switch.SwitchTo(_model.CityId);
    }
}

/// <summary>
/// The idle-cash widget of one city. The loaded city earns live, so its widget shows no time away; another city shows
/// how long it has been away, up to the longest time that still earns, refreshed every second. Every text follows the
/// language. Until the game knows its longest idle time, other cities show no widget.
/// </summary>
public sealed class CitySelectionIdleCashWidgetsController
{
    /// <summary>
    /// Picks one of three cases at construction: a locked city is left alone, the loaded city gets
    /// a fixed zero time, and another city gets a ticking one. The event city gets no widget unless
    /// it is the loaded one.
    /// </summary>
    public CitySelectionIdleCashWidgetsController(
        CitySelectionIdleCashWidgetView view, CityId city, ILocalizationService localization, ICitySelectionConfig config,
        ICityPersistencePool cities, IActiveCityIdProvider loadedCity, IEnumerable<IIdleCashOfflineSecondsModel> offlineSeconds,
        IScheduler scheduler, IDisposer disposer)
    {
        if (!cities.UnlockedCities.Contains(city))
            return;
        // Hidden first, so that the early return further down leaves no groups showing on a view
        // that was used before.
        view.ShowGroups(false);
        if (city == loadedCity.ActiveCityId)
        {
            view.ShowGroups(true);
            localization.CurrentLanguageCode.Subscribe(_ =>
            {
                view.SetOfflineTime(TimeText(0, atMaximum: false, localization), ColorOf(OfflineTimeTextColor.Current, config));
                SetStatus(view, atMaximum: false, localization, config);
            }).AddTo(disposer);
            return;
        }

        // The model is injected as a sequence, so having none registered gives an empty sequence
        // here and the widget stays hidden.
        if (city == CityId.EventCity || offlineSeconds.FirstOrDefault() is not { } offline)
            return;
        view.ShowGroups(true);
        var idle = cities.GetCityPersistence(city).IdlePersistence;
        // Fires at once and then every second. Time away is worked out anew from the saved
        // timestamp, not by counting ticks, so late ticks add no drift and a newly collected
        // timestamp is picked up.
        var elapsed = Observable.Timer(TimeSpan.Zero, TimeSpan.FromSeconds(1), scheduler)
            .Select(_ => (scheduler.Now.UtcDateTime - idle.LastIdleCollectedTimeStamp).TotalSeconds);
        // Nothing is shown until all three sources have given a value. The language code is
        // discarded, but its change still redraws the texts.
        offline.MaxIdleTimeSeconds.CombineLatest(elapsed, localization.CurrentLanguageCode, static (max, away, _) => (max, away))
            .Subscribe(t =>
            {
                // The comparison is strict: with a maximum of 7200 seconds, 7200 away still counts
                // as running, while 9000 away shows 7200 with the maximum marker and the stopped
                // status.
                var atMaximum = t.max < t.away;
                view.SetOfflineTime(
                    TimeText(Math.Min(t.max, t.away), atMaximum, localization),
                    ColorOf(atMaximum ? OfflineTimeTextColor.Warning : OfflineTimeTextColor.Running, config));
                SetStatus(view, atMaximum, localization, config);
            })
            .AddTo(disposer);
    }

    private static void SetStatus(
        CitySelectionIdleCashWidgetView view, bool atMaximum, ILocalizationService localization, ICitySelectionConfig config)
    {
        // The term also serves as the text when no translation exists.
        var term = atMaximum ? "IdleCashStoppedStatus" : "IdleCashRunningStatus";
        view.SetStatus(
            localization.GetTranslation(term) ?? term,
            atMaximum ? config.WarningColor : config.RunningColor,
            atMaximum ? config.WarningIcon : config.RunningIcon);
    }

    /// <summary>Days down to seconds, at most two parts, with the maximum marker once the city has stopped earning.</summary>
    public static string TimeText(double seconds, bool atMaximum, ILocalizationService localization)
    {
        var text = TimeFormatter.ConvertTimeToString(seconds, TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2);
        return atMaximum ? $"{text} ({localization.GetTranslation("Max") ?? "Max"})" : text;
    }

    /// <summary>
    /// Running falls through to white, so a city earning while away has a white time beside a
    /// status in the running colour. The loaded city's time uses the running colour itself.
    /// </summary>
    public static SKColor ColorOf(OfflineTimeTextColor color, ICitySelectionConfig config) => color switch
    {
        OfflineTimeTextColor.Current => config.RunningColor,
        OfflineTimeTextColor.Warning => config.WarningColor,
        _ => SKColors.White,
    };
}
