/*
 * Follows the video button from state to look to press, and the tracking permission from prompt to
 * stored advertising id. The button tests check the pure state choice first, then a controller
 * wired to a full AdsRig. The tracking tests use a Prompt that only stores its callback, so the
 * test decides when and with what number the player answers. Where a rig is used, frames must be
 * stepped before scheduled work shows.
 */
using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.Tracking;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.Game.Tests.Ads;

public sealed class ButtonAndTrackingTests
{
    /// <summary>
    /// The rows fix the order of the checks. A ready video while offline gives NoInternet, but the
    /// same with free rewards gives Skippable, so free is tested before the connection. Unavailable
    /// and Started share the Refreshing state.
    /// </summary>
    [Theory]
    [InlineData(RewardedVideoState.Ready, true, false, RewardedVideoButtonState.Ready, ButtonLook.Primary)]
    [InlineData(RewardedVideoState.Unavailable, true, false, RewardedVideoButtonState.Refreshing, ButtonLook.Plain)]
    [InlineData(RewardedVideoState.Started, true, false, RewardedVideoButtonState.Refreshing, ButtonLook.Plain)]
    [InlineData(RewardedVideoState.Ready, false, false, RewardedVideoButtonState.NoInternet, ButtonLook.Plain)]
    [InlineData(RewardedVideoState.Ready, false, true, RewardedVideoButtonState.Skippable, ButtonLook.Accent)]
    public void The_button_shows_free_before_offline_before_the_video_state_with_one_mark_per_look(
        RewardedVideoState video, bool online, bool free, RewardedVideoButtonState expected, ButtonLook look)
    {
        Assert.Equal(expected, VideoButtonController.GetButtonState(video, online, free));
        var button = new VideoButton("Double");
        button.SetState(expected);

        Assert.Equal(look, button.Button.Look);
        // Exactly one state object may be visible; a mapping that is not hidden on a change would
        // make this fail.
        Assert.Single(button.Mappings, m => m.StateObject!.Visible);
        // The value 9 is no named state. The call passes online and not free, because either of
        // the earlier checks would otherwise answer before the video state is looked at.
        Assert.Throws<ArgumentOutOfRangeException>(() => VideoButtonController.GetButtonState((RewardedVideoState)9, true, false));
    }

    [Fact]
    public void A_pressed_button_shows_the_video_and_hands_the_reward_over_and_a_blocked_press_says_why()
    {
        using var rig = new AdsRig();
        var noAds = new NoAdsService();
        var banner = new TextBannerService();
        var banners = new List<string>();
        // The banner sends a function and not a string, so the text is made here, on arrival.
        banner.OnNextBannerText.Subscribe(text => banners.Add(text!()));
        var collection = rig.Collection(noAds);
        var button = new VideoButton("Double");
        var results = new List<RewardedVideoResult>();
        // The controller is not kept by the test; it works through the button's clicks, the rig's
        // frames and the results callback.
        _ = new VideoButtonController(RewardedVideoPlacement.DoubleIdleCash, button, results.Add, rig.Owner, collection,
            noAds, rig.Service, rig.Connection, banner, new Terms(), rig.Frames);
        // The button follows the model over frames, so its state is read only after stepping.
        rig.Run(2);
        Assert.Equal(RewardedVideoButtonState.Ready, button.State);
        Assert.True(button.Interactable);

        button.Button.Click();
        rig.Run();
        Assert.Equal(RewardedVideoButtonState.Refreshing, button.State);
        Assert.False(button.Interactable);
        // This press comes while the video plays. It must not queue a second video, which is why
        // only one Finished result is expected below.
        button.Button.Click();
        rig.WatchToTheEnd();
        Assert.Equal([RewardedVideoResult.Finished], results);

        rig.Online.Value = false;
        rig.Run(2);
        Assert.Equal(RewardedVideoButtonState.NoInternet, button.State);
        button.Button.Click();
        // The list covers the whole test, so the press during the video and the offline press both
        // count towards these two texts. Terms puts "text:" before the key, which shows which
        // terms were asked for.
        Assert.Equal(["text:NoVideoAvailable", "text:MakeSureActiveInternetConnection"], banners);
    }

    [Fact]
    public void Without_a_prompt_tracking_counts_as_allowed_and_with_one_the_answer_comes_from_the_player()
    {
        // The prompt reports 0 here just as it does for the iPhone case below, yet the Android
        // status is Authorized, so the platform decides before the prompt is consulted.
        var android = new RequestTrackingService(new Foundation.BuildInfo.ApplicationInfo("1", "b", Foundation.BuildInfo.RuntimePlatform.Android, false), new Prompt(0));
        var statuses = new List<AppTrackingAuthorizationStatus>();
        android.RequestTracking().Then(statuses.Add);
        Assert.Equal(AppTrackingAuthorizationStatus.Authorized, android.CurrentStatus);

        var prompt = new Prompt(0);
        var ios = new RequestTrackingService(new Foundation.BuildInfo.ApplicationInfo("1", "b", Foundation.BuildInfo.RuntimePlatform.IPhone, false), prompt);
        Assert.Equal(AppTrackingAuthorizationStatus.NotDetermined, ios.CurrentStatus);
        ios.RequestTracking().Then(statuses.Add);
        // RequestTracking must already have passed its callback to the prompt, or Answer would be
        // null. The number 7 maps to Error and still settles the promise.
        prompt.Answer!(7);

        Assert.Equal([AppTrackingAuthorizationStatus.Authorized, AppTrackingAuthorizationStatus.Error], statuses);
    }

    [Fact]
    public void The_tracking_prompt_is_made_once_per_savegame_after_the_panels_closed_and_reads_the_advertising_id()
    {
        using var rig = new AdsRig();
        var section = new PersonalizedAdsSavegame();
        var prompt = new Prompt(0);
        var panels = new PanelManagementService(rig.Owner);
        var analytics = new Analytics();
        var ids = new AdvertisingIdStandIn(rig.Preferences, new Foundation.Utilities.RandomProvider(new Random(9)));
        var advertiserId = new AdvertiserIdentifierService(ids, rig.Prefs, rig.Privacy, Services.Privacy.DataPrivacyConfig.Shipped, rig.Owner);
        var model = new PersonalizedAdsModel(new PersonalizedAdsPanelPersistence(section),
            new RequestTrackingService(new Foundation.BuildInfo.ApplicationInfo("1", "b", Foundation.BuildInfo.RuntimePlatform.IPhone, false), prompt),
            advertiserId, panels, analytics, rig.Privacy, rig.Frames.Scheduler, rig.Frames, rig.Logger, rig.Owner);
        model.Initialize();
        // Initialize only schedules the request; the prompt appears during the frames stepped
        // next.
        Assert.Null(prompt.Answer);
        rig.Run(2);

        // The flag is already set although the player has not answered, so it records that the
        // prompt was shown and not what was chosen.
        Assert.True(section.HasSeenNativePanel);
        Assert.NotNull(prompt.Answer);
        prompt.Answer!(3);
        // A GUID in text form has 32 hex digits and 4 hyphens, 36 characters in all.
        Assert.Matches("^[0-9a-f-]{36}$", advertiserId.AdvertisingId.Value);
        Assert.Equal(["PrivacyStateChanged"], analytics.Names);
        // Even an undetermined status does not bring the panel back once the savegame flag is set.
        Assert.False(model.ShouldShowPanel(AppTrackingAuthorizationStatus.NotDetermined));
    }

    [Fact]
    public void A_failed_advertising_id_read_keeps_the_last_id()
    {
        using var rig = new AdsRig();
        var ids = new AdvertisingIdStandIn(rig.Preferences, new Foundation.Utilities.RandomProvider(new Random(9))) { Mode = AdvertisingIdMode.Fails };
        var service = new AdvertiserIdentifierService(ids, rig.Prefs, rig.Privacy, Services.Privacy.DataPrivacyConfig.Shipped, rig.Owner);
        service.Initialize();
        Assert.Equal(string.Empty, rig.Prefs.AdvertisingId);

        ids.Mode = AdvertisingIdMode.Normal;
        // No frame is stepped between this call and the read below, so the stored id has to be
        // written within the call.
        service.GetAdvertisementIdentifierAsync();
        var first = rig.Prefs.AdvertisingId;
        ids.Mode = AdvertisingIdMode.Empty;
        service.GetAdvertisementIdentifierAsync();
        ids.Mode = AdvertisingIdMode.Normal;
        service.GetAdvertisementIdentifierAsync();

        // Without this check, two empty ids would also pass the comparison that follows.
        Assert.NotEmpty(first);
        Assert.Equal(first, service.AdvertisingId.Value);
    }

    private sealed class Terms : ILocalizationService
    {
        public IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = new ReactiveProperty<string>("en");

        public CultureInfo CurrentCulture => CultureInfo.InvariantCulture;

        public void SetCurrentLanguageCode(string code)
        {
        }

        public string? GetTranslation(string termKey) => "text:" + termKey;

        public string? GetTranslationIn(string languageName, string termKey) => GetTranslation(termKey);
    }

    /// <summary>
    /// Request keeps the callback and never answers by itself. CurrentStatus stays at the number
    /// given to the constructor, even after Answer has been called.
    /// </summary>
    private sealed class Prompt(int status) : Services.Ads.ITrackingPrompt
    {
        public Action<int>? Answer { get; private set; }

        public int CurrentStatus => status;

        public void Request(Action<int> answered) => Answer = answered;
    }

    /// <summary>
    /// Both Publish overloads write to the one list, so Names keeps the order across the two kinds
    /// of event.
    /// </summary>
    private sealed class Analytics : global::Pyrelane.Game.Analytics.IAnalyticsBus
    {
        public List<string> Names { get; } = [];

        public void Publish(IDataPlatformPayload payload) => Names.Add(payload.GetEventName());

        public void Publish(global::Pyrelane.Game.Analytics.MilestoneEvents.IMarketingProgressionMilestoneEvent marketingEvent) =>
            Names.Add(marketingEvent.EventName);
    }
}
