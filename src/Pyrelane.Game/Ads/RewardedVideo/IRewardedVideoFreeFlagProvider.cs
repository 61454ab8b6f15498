using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>Whether rewards come without videos, and why.</summary>
public interface IRewardedVideoFreeFlagProvider
{
    IReadOnlyReactiveProperty<bool> AutoGiveReward { get; }

    IReadOnlyReactiveProperty<string> CurrentSkipReason { get; }
}
