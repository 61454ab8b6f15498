using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Shop.Availability;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.EventCities.Boost;

/// <summary>Whether the entire-event boost can be sold now; one for the level, shared by its packages and its offer.</summary>
public interface IEntireEventBoostAvailabilityStrategy : IAvailabilityStrategy;

/// <summary>
/// The entire-event boost is never owned. It is on sale while an event is current and some boost the shop sells for
/// gems would run out before the event ends, once the captains' lesson is done and the shop is open, and while online.
/// </summary>
/// <remarks>
/// The conditions are joined once the level has started: the packages that share the strategy are made before the
/// level's town is, and the event is read from the town.
/// </remarks>
public sealed class EntireEventBoostAvailabilityStrategy(
    Lazy<IEventCityFeatureModel> feature, ITotalBoostModel boosts, IIgpProductCatalogue igps, ITimedBoostData boostData,
    ITutorialPoolPersistence tutorials, DefaultIapUnlockModel shop, INetworkConnectionProvider network, IDisposer disposer)
    : IEntireEventBoostAvailabilityStrategy, IInitializable
{
    private readonly ReactiveProperty<bool> _available = new ReactiveProperty<bool>(false).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> IsOwned => Conditions.Never;

    public IReadOnlyReactiveProperty<bool> IsAvailable => _available;

    public void Initialize()
    {
        var factors = igps.GetIgpPackages()
            .Where(static p => p.IgpType == IgpType.Boosts && p.RewardItems.Count > 0)
            .Select(p => boostData.GetFactor(p.RewardItems[0].SubType))
            .ToList();
        var boostShort = feature.Value.Current.Select(current => current.Match(
                model => boosts.ShortestNonPermanentBoostRemainingSeconds.CombineLatest(model.MetaModel.EndsInSeconds, (_, endsIn) =>
                    factors.Any(f => boosts.GetConsumableBoostRemainingSeconds(f) < endsIn)),
                static () => Observable.Return(false)))
            .Switch();
        boostShort.CombineLatest(
                tutorials[TutorialType.CaptainTutorial].IsCompleted, shop.IsUnlocked, network.IsConnected,
                static (shortOfEnd, lessonDone, open, online) => shortOfEnd && lessonDone && open && online)
            .Subscribe(a => _available.Value = a)
            .AddTo(disposer);
    }
}
