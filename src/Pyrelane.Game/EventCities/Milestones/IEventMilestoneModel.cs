using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.EventCities.Milestones;

/// <summary>One milestone of one event city: reached once, claimed later, never back.</summary>
public interface IEventMilestoneModel
{
    IReadOnlyReactiveProperty<bool> IsCompleted { get; }

    IReadOnlyReactiveProperty<bool> IsClaimed { get; }

    bool IsClaimable { get; }

    DateTime CompletedAt { get; }

    double RequiredUpgradesCount { get; }

    int Id { get; }

    /// <summary>Completes the milestone when the count reaches it (and, from the elite milestone on, in time).</summary>
    void OnUpgradesCountChanged(int manualUpgradesCount);

    /// <summary>Marks a claimable milestone claimed; returns whether it was claimable.</summary>
    bool TryClaim();
}
