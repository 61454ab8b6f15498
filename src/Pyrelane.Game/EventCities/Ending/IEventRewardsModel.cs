using System.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>The rewards of the current event's completed milestones that are not yet claimed, and claiming them.</summary>
public interface IEventRewardsModel
{
    /// <summary>
    /// Grants the outstanding rewards and marks their milestones claimed in one step, so a second claim grants nothing;
    /// then shows the badge, and the rewards once the badge is dismissed.
    /// </summary>
    /// <exception cref="InvalidOperationException">No event is current.</exception>
    void Claim();

    /// <summary>Unset until first reckoned; one item per game item with the amounts summed.</summary>
    IReadOnlyReactiveProperty<IReadOnlyList<IRewardItem<GameItemType>>?> OutstandingRewards { get; }

    /// <summary>One value each time the badge shown for a claim has been dismissed.</summary>
    IObservable<Unit> OnClaimFeedbackClosed { get; }

    /// <exception cref="InvalidOperationException">No event is current.</exception>
    void UpdateRewards();
}
