using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Feedback;
using SkiaSharp;

namespace Pyrelane.Game.Ads.RewardedVideo;

/// <summary>The look of a video button.</summary>
public enum RewardedVideoButtonState
{
    Ready = 0,
    Refreshing = 1,
    Failed = 2,
    NoInternet = 3,
    Skippable = 4,
}

/// <summary>A button that starts a rewarded video, in one of the looks of <see cref="RewardedVideoButtonState"/>.</summary>
public interface IVideoButton : IUiButton
{
    void SetState(RewardedVideoButtonState state);
}

/// <summary>
/// A kit button with a mark per look: the video mark when a video is ready, a clock while one loads, a star while
/// rewards come free. Which look shows which mark and colour is this button's mapping list.
/// </summary>
public sealed class VideoButton : Element, IVideoButton
{
    public VideoButton(string label)
    {
        Name = "VideoButton";
        Fit = Fit.Both;
        Button = Kit.Button(label);
        Button.Name = label;
        Mappings =
        [
            new(RewardedVideoButtonState.Ready, ButtonLook.Primary, Mark(IconName.Video)),
            new(RewardedVideoButtonState.Refreshing, ButtonLook.Plain, Mark(IconName.Clock)),
            new(RewardedVideoButtonState.Failed, ButtonLook.Danger, Mark(IconName.Close)),
            new(RewardedVideoButtonState.NoInternet, ButtonLook.Plain, Mark(IconName.Info)),
            new(RewardedVideoButtonState.Skippable, ButtonLook.Accent, Mark(IconName.Star)),
        ];
        foreach (var mapping in Mappings)
        {
            if (mapping.StateObject is { } mark)
                Button.Content.Insert(0, mark);
        }
        Add(Button);
        SetState(RewardedVideoButtonState.Refreshing);
    }

    public KitButton Button { get; }

    /// <summary>One entry per look, in the order they apply: of several for one state the last one's colour wins.</summary>
    public IReadOnlyList<StateMapping> Mappings { get; }

    /// <summary>The look shown now.</summary>
    public RewardedVideoButtonState State { get; private set; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }

    public Sprite? Icon
    {
        set => Button.Icon = value;
    }

    public IObservable<Unit> OnButtonClicked => Button.OnButtonClicked;

    public IObservable<Unit> OnButtonClickedNonInteractable => Button.OnButtonClickedNonInteractable;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    public void SetColor(SKColor color) => Button.SetColor(color);

    public void SetTextColor(SKColor color) => Button.SetTextColor(color);

    public void SetState(RewardedVideoButtonState state)
    {
        State = state;
        foreach (var mapping in Mappings)
        {
            if (mapping.StateObject is { } mark)
                mark.Visible = mapping.State == state;
            if (mapping.State == state)
                Button.Look = mapping.Look;
        }
    }

    private static Icon Mark(IconName icon)
    {
        var mark = Kit.Icon(icon, Sizes.SmallIcon);
        mark.HitTest = HitTest.None;
        return mark;
    }

    /// <summary>One look: the state, the kit colours of the button and the mark shown in it.</summary>
    public sealed record StateMapping(RewardedVideoButtonState State, ButtonLook Look, Element? StateObject);
}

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
        service.State.DelayFrame(1, frames)
            .CombineLatest(connection.IsConnected, noAds.CanSkipAds, GetButtonState)
            .Subscribe(view.SetState)
            .AddTo(disposer);
        model.IsAvailable.Subscribe(available => view.Interactable = available).AddTo(disposer);
        view.OnButtonClicked.Subscribe(_ =>
        {
            if (!model.IsAvailable.Value)
                return;
            model.Show(contextProvider?.GetAdWatchedContext(placement)).Then(response => callback(response.Result));
        }).AddTo(disposer);
        view.OnButtonClickedNonInteractable.Subscribe(_ =>
        {
            var term = connection.IsConnected.Value ? "NoVideoAvailable" : "MakeSureActiveInternetConnection";
            banner.ShowBanner(() => localization.GetTranslation(term) ?? term);
        }).AddTo(disposer);
    }

    public static RewardedVideoButtonState GetButtonState(RewardedVideoState videoState, bool isConnected, bool canSkipAds)
    {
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
