using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// A follow-up offer: never owned, since it is bought again in the next event theme; on sale while an event city is
/// current, what opens it was bought (the theme's captain, or the follow-up offer it follows in that theme) and it was
/// not yet bought for that theme, once the captains' lesson is done, the shop is open and the game is online.
/// </summary>
/// <remarks>
/// The packages are made before the level's town is, and the event is read from the town: the condition is joined
/// once the level has started, false until then.
/// </remarks>
public sealed class FollowupOfferAvailabilityStrategy : IAvailabilityStrategy
{
    private readonly ReactiveProperty<bool> _available;
    private readonly int _iapId;
    private readonly IFollowupIapPackageSettings _settings;
    private readonly IIapPackageCollectionPersistence _owned;
    private readonly IFollowupIapOfferCollectionPersistence _followups;
    private readonly IObservable<bool> _others;
    private readonly IDisposer _disposer;

    private FollowupOfferAvailabilityStrategy(
        int iapId, IFollowupIapPackageSettings settings, IIapPackageCollectionPersistence owned,
        IFollowupIapOfferCollectionPersistence followups, IObservable<bool> others, IDisposer disposer)
    {
        _iapId = iapId;
        _settings = settings;
        _owned = owned;
        _followups = followups;
        _others = others;
        _disposer = disposer;
        _available = new ReactiveProperty<bool>(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _available;

    /// <summary>True while an event city of a theme is current, what opens the offer in that theme was bought and the offer was not.</summary>
    private IObservable<bool> OpenInCurrentEvent(IEventCityFeatureModel events) =>
        events.Current
            .Select(current => current.Match(e => OpenIn(e.MetaModel.Theme), static () => Observable.Return(false)))
            .Switch()
            .DistinctUntilChanged();

    private IObservable<bool> OpenIn(EventTheme theme)
    {
        if (!Enum.IsDefined(theme))
            return Observable.Return(false);
        var predecessor = _settings.AvailabilityType switch
        {
            FollowupIapAvailabilityType.AfterEventCaptain => _settings.GetEventCaptainSettings(theme)
                .Match<FollowupIapEventCaptainSettings, IObservable<bool>>(c => _owned.IsOwned(c.IapId), static () => Observable.Return(false)),
            FollowupIapAvailabilityType.AfterIapId => _followups.IsOwned(_settings.UnlocksAfterIapId, theme),
            _ => Observable.Return(false),
        };
        return predecessor.CombineLatest(_followups.IsOwned(_iapId, theme), static (opened, bought) => opened && !bought);
    }

    private void Connect(IEventCityFeatureModel events) =>
        OpenInCurrentEvent(events).CombineLatest(_others, static (open, rest) => open && rest)
            .Subscribe(v => _available.Value = v)
            .AddTo(_disposer);

    /// <summary>Makes the strategy of a follow-up offer, joined to the event once the level has started.</summary>
    public sealed class Factory(
        Lazy<IEventCityFeatureModel> events, IShopPackagesConfig settings, IIapProductCatalogue catalogue,
        IIapPackageCollectionPersistence owned, IFollowupIapOfferCollectionPersistence followups, ITutorialPoolPersistence tutorials,
        DefaultIapUnlockModel shop, INetworkConnectionProvider network, IMVPLogger logger, IDisposer disposer) : IInitializable
    {
        private readonly List<FollowupOfferAvailabilityStrategy> _waiting = [];
        private bool _started;

        /// <summary>
        /// The offer's strategy. A follow-up package without settings, or following a package that is no follow-up
        /// offer, is neither owned nor on sale; the latter is logged.
        /// </summary>
        public IAvailabilityStrategy Create(IapPackage package)
        {
            ArgumentNullException.ThrowIfNull(package);
            if (!settings.TryGetFollowupIapOfferSettings(package.IapId, out var setting))
                return NotSold.Instance;
            if (setting.AvailabilityType == FollowupIapAvailabilityType.AfterIapId
                && !(catalogue.TryGetPackageByIapId(setting.UnlocksAfterIapId, out var before) && before.IapType == IapType.Followup))
            {
                logger.Log(
                    LogLevel.Error, $"Follow-up offer {package.IapId} follows package {setting.UnlocksAfterIapId}, which is no follow-up offer; it is not sold",
                    null, null);
                return NotSold.Instance;
            }
            var rest = tutorials[TutorialType.CaptainTutorial].IsCompleted.CombineLatest(
                shop.IsUnlocked, network.IsConnected, static (done, open, online) => done && open && online);
            var strategy = new FollowupOfferAvailabilityStrategy(package.IapId, setting, owned, followups, rest, disposer);
            if (_started)
                strategy.Connect(events.Value);
            else
                _waiting.Add(strategy);
            return strategy;
        }

        public void Initialize()
        {
            _started = true;
            foreach (var strategy in _waiting)
                strategy.Connect(events.Value);
            _waiting.Clear();
        }
    }
}
