using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.Ads.NoAds;

/// <summary>Whether the player owns the no-ads item and so gets every video's reward without the video.</summary>
public interface INoAdsService : IRewardedVideoFreeFlagProvider
{
    IReadOnlyReactiveProperty<bool> CanSkipAds { get; }

    void SetCanSkipAds(bool enabled);
}

/// <summary>The no-ads switch, off until the no-ads item says the player owns it.</summary>
public sealed class NoAdsService : INoAdsService, IDisposable
{
    /// <summary>The skip reason analytics receive: the name of the no-ads item's type.</summary>
    public const string SkipReason = "NoAds";

    private readonly ReactiveProperty<bool> _canSkipAds = new(false);

    public IReadOnlyReactiveProperty<bool> CanSkipAds => _canSkipAds;

    public IReadOnlyReactiveProperty<bool> AutoGiveReward => _canSkipAds;

    public IReadOnlyReactiveProperty<string> CurrentSkipReason => new ReactiveProperty<string>(SkipReason);

    public void SetCanSkipAds(bool enabled) => _canSkipAds.Value = enabled;

    public void Dispose() => _canSkipAds.Dispose();
}
