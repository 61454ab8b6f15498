using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Asking the player, once, to rate the game; and the store page itself.</summary>
public interface IRateUsModel
{
    double GemsReward { get; }

    /// <summary>Fires when the rate-us question should show.</summary>
    IObservable<Unit> OpenPanelCommand { get; }

    /// <summary>Whether the question comes with gems; not on iOS, whose store rules forbid paying for ratings.</summary>
    bool ShouldGiveReward { get; }

    /// <summary>Opens the app's store page; after that the game never asks by itself again.</summary>
    void OpenPlatformStore();

    /// <summary>Grants the gems (where due), remembers the question was asked, and opens it.</summary>
    void OnRateUsTriggerReached();
}

/// <summary>
/// Keeps whether the question was asked in the savegame, so it is asked once per player. Each city asks by itself,
/// until it has been asked: once the city's item upgrades pass the number the unlock settings give, the question
/// opens at the next calm moment, with no panel open and the pointer at rest. Once it is asked anywhere (another city, the settings' store
/// page), this city stops waiting to ask.
/// </summary>
public sealed class RateUsModel(
    IOccursOncePersistence flags, IBuildInfoProvider build, IFeedbackConfig config, IOpenedPanelProvider panels,
    IDispatcher dispatcher, IDisposer disposer)
    : IRateUsModel, IInitializable
{
    public const double K_gemsReward = 50;

    private readonly Subject<Unit> _openPanel = new Subject<Unit>().AddTo(disposer);

    [Inject(Optional = true)]
    public IPremiumCurrencyModel? Gems { get; set; }

    /// <summary>The gems' transaction for analytics; a level without them grants no gems.</summary>
    [Inject(Optional = true)]
    public IEconomyTransactionPayloadFactory? Payloads { get; set; }

    [Inject(Optional = true)]
    public ICityContextProvider? CityContext { get; set; }

    [Inject(Optional = true)]
    public IWebBrowser? Browser { get; set; }

    /// <summary>The city's item upgrades; a level without stations never asks by itself.</summary>
    [Inject(Optional = true)]
    public IAreaUpgradesCountModel? Upgrades { get; set; }

    [Inject(Optional = true)]
    public IActiveCityIdProvider? City { get; set; }

    [Inject(Optional = true)]
    public ITutorialUnlockConfig? UnlockConfig { get; set; }

    /// <summary>The feature blockers: the question waits for a fire-emergency battle to end, as it waits for panels to close.</summary>
    [Inject(Optional = true)]
    public Hud.IFeatureBlockerCollectionModel? Blockers { get; set; }

    /// <summary>When a question may open by itself: not amid the clicks of the upgrades that brought it.</summary>
    [Inject(Optional = true)]
    public Shell.Popups.IPopupCalm? Calm { get; set; }

    /// <summary>The lessons: the question never opens while one holds the game, nor the moment it lets go.</summary>
    [Inject(Optional = true)]
    public TutorialState.ITutorialStateModel? Lessons { get; set; }

    public double GemsReward => K_gemsReward;

    public IObservable<Unit> OpenPanelCommand => _openPanel;

    public bool ShouldGiveReward => !build.IsIos;

    /// <summary>Whether the app's store page can be opened here at all.</summary>
    public bool CanOpenPlatformStore => Browser is not null;

    public void Initialize()
    {
        if (flags.RateUsShownAtLeastOnce.Value || Upgrades is null || City is null)
            return;
        var required = (UnlockConfig ?? TutorialUnlockConfig.Shipped).TryGetUpgradeCountUnlockCondition(TutorialUnlockType.RateUs)
            .TotalUpgradesCount;
        // The fire emergency blocks its feature while a battle is open.
        var inBattle = Blockers?[FeatureId.FireEmergency].IsBlocked ?? Observable.Return(false);
        var lesson = Lessons?.IsSerialTutorialActive ?? Observable.Return(false);
        var busy = inBattle.CombineLatest(lesson, static (battle, held) => battle || held);
        var allClosedForAFrame = panels.AnyPanelsOpen.CombineLatest(inBattle, static (open, battle) => open || battle)
            .Select(open => dispatcher.EveryUpdate.Take(1).Select(_ => open))
            .Switch()
            .Where(static open => !open)
            .Select(static _ => Unit.Default);
        Upgrades.GetTotalItemUpgrades(City.ActiveCityId)
            .Where(total => total > required)
            .Select(_ => Calm?.NextCalmMoment(busy) ?? allClosedForAFrame)
            .Switch()
            .TakeUntil(flags.RateUsShownAtLeastOnce.Where(static shown => shown))
            .Take(1)
            .Subscribe(_ => OnRateUsTriggerReached())
            .AddTo(disposer);
    }

    public void OpenPlatformStore()
    {
        flags.RateUsShownAtLeastOnce.Value = true;
        if (Browser is { } browser && SafeLinkOpener.TryParseWebAddress(config.PlatformStoreUrl, out var page))
            browser.Open(page);
    }

    public void OnRateUsTriggerReached()
    {
        if (ShouldGiveReward && !flags.RateUsShownAtLeastOnce.Value && Gems is { } gems && Payloads is { } payloads
            && CityContext is { } city)
            gems.Add(GemsReward, payloads.CreatePremiumCurrencySourcePayload(GemsReward, AnalyticsKeys.RateUs, city.GetCurrentCitySourceContext()));
        flags.RateUsShownAtLeastOnce.Value = true;
        _openPanel.OnNext(Unit.Default);
    }
}
