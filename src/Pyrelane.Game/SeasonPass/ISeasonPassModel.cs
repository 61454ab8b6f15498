using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.SeasonPass.Models;

namespace Pyrelane.Game.SeasonPass;

/// <summary>One season of the pass as it is played: its schedule, state, points, pass and the rewards of both roads.</summary>
public interface ISeasonPassModel
{
    ISeasonPassMetaModel MetaModel { get; }

    /// <summary>Whether the player holds this season's premium road.</summary>
    IReadOnlyReactiveProperty<bool> IsPremium { get; }

    /// <summary>Seconds from now to the end; negative after it.</summary>
    IReadOnlyReactiveProperty<double> RemainingTime { get; }

    /// <summary>Every free reward, and while premium every premium reward, is claimed.</summary>
    IReadOnlyReactiveProperty<bool> ClaimedAllRewards { get; }

    /// <summary>No reached reward the player may claim is waiting.</summary>
    IReadOnlyReactiveProperty<bool> ClaimedAllAchievedRewards { get; }

    IReadOnlyReactiveProperty<bool> HasSeenAnnouncementPanel { get; }

    IReadOnlyReactiveProperty<SeasonPassState> State { get; }

    IReadOnlyReactiveProperty<int> SeasonPoints { get; }

    ISeasonPassRewardModelPool RewardModelPool { get; }

    ISeasonPassProgressModel ProgressModel { get; }
}
