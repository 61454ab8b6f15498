/*
 * Holds one placement's switch as a reactive value, so a model that combines it with other
 * conditions re-evaluates when SetIsAvailable changes it.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>A placement's own on/off switch.</summary>
public interface IRewardedVideoPlacementAvailabilityModel
{
    IReadOnlyReactiveProperty<bool> IsAvailable { get; }

    void SetIsAvailable(bool value);
}

/// <summary>A placement's switch, on until something turns it off.</summary>
public sealed class RewardedVideoPlacementAvailabilityModel(IDisposer disposer) : IRewardedVideoPlacementAvailabilityModel
{
    /// <summary>
    /// Registered with the disposer, so the property's lifetime follows that of its owner.
    /// </summary>
    private readonly ReactiveProperty<bool> _isAvailable = new ReactiveProperty<bool>(true).AddTo(disposer);

    public IReadOnlyReactiveProperty<bool> IsAvailable => _isAvailable;

    public void SetIsAvailable(bool value) => _isAvailable.Value = value;
}
