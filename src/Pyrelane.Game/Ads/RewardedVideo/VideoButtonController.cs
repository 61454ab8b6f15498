/*
 * The constructor does all the wiring, and its subscriptions last as long as the given disposer.
 * Two separate streams drive the view: GetButtonState picks the look from service state,
 * connection and no-ads item, while the placement's own availability decides whether it can be
 * pressed. A press therefore goes to the placement's model or to the banner, whatever look is
 * showing.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>
/// Binds a video button to one placement: its look follows the video state, the connection and the no-ads item; a
/// press shows the video and hands the result to the panel; a press while it cannot be pressed says why.
/// </summary>
public sealed class VideoButtonController
{
    public VideoButtonController(RewardedVideoPlacement placement, IVideoButton view, Action<RewardedVideoResult> callback,
        IDisposer disposer, IRewardedVideoCollectionModel<RewardedVideoPlacement> collection, INoAdsService noAds,
        IRewardedVideoService service, INetworkConnectionProvider connection, ITextBannerService banner,
        ILocalizationService localization, IFrameLoop frames, IAdWatchedContextProvider? contextProvider = null)
    {
        var model = collection[placement];
        // Only the service state is held back a frame. CombineLatest stays silent until all three
        // sources have produced a value, so a VideoButton keeps its initial Refreshing look until
        // then.
        service.State.DelayFrame(1, frames)
            .CombineLatest(connection.IsConnected, noAds.CanSkipAds, GetButtonState)
            .Subscribe(view.SetState)
            .AddTo(disposer);
        model.IsAvailable.Subscribe(available => view.Interactable = available).AddTo(disposer);
        view.OnButtonClicked.Subscribe(_ =>
        {
            // Availability is read again at the press; if it has gone, nothing is shown and the
            // callback is not called.
            if (!model.IsAvailable.Value)
                return;
            model.Show(contextProvider?.GetAdWatchedContext(placement)).Then(response => callback(response.Result));
        }).AddTo(disposer);
        view.OnButtonClickedNonInteractable.Subscribe(_ =>
        {
            var term = connection.IsConnected.Value ? "NoVideoAvailable" : "MakeSureActiveInternetConnection";
            banner.ShowBanner(() => localization.Translate(term));
        }).AddTo(disposer);
    }

    public static RewardedVideoButtonState GetButtonState(RewardedVideoState videoState, bool isConnected, bool canSkipAds)
    {
        // Order matters: offline with skippable ads gives Skippable, not NoInternet, and the video
        // state is then never examined.
        if (canSkipAds)
            return RewardedVideoButtonState.Skippable;
        if (!isConnected)
            return RewardedVideoButtonState.NoInternet;
        return videoState switch
        {
            RewardedVideoState.Ready => RewardedVideoButtonState.Ready,
            RewardedVideoState.Unavailable or RewardedVideoState.Started => RewardedVideoButtonState.Refreshing,
            _ => throw new ArgumentOutOfRangeException(nameof(videoState), videoState, null),
        };
    }
}
