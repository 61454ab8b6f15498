using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;

namespace Pyrelane.Game.Ads;

/// <summary>Makes a video button's controller for a panel, owned by the panel's disposer.</summary>
public sealed class VideoButtonControllerFactory(IScope scope)
{
    public VideoButtonController Create(
        RewardedVideoPlacement placement, IVideoButton view, Action<RewardedVideoResult> callback, IDisposer disposer) =>
        scope.Instantiate<VideoButtonController>(placement, view, callback, disposer);
}
