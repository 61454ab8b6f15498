using Pyrelane.Game.Ads.Reporting;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Services.Analytics.Payloads.Ads;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Ads;
using ServiceConsentStatusDto = Pyrelane.Services.Analytics.Payloads.ServiceConsentStatusDto;

namespace Pyrelane.Game.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Fact]
    public void A_video_watched_to_the_end_mutes_the_sound_rewards_once_records_its_revenue_and_loads_the_next_ad()
    {
        using var rig = new AdsRig();
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);

        var settled = rig.Show();
        rig.Run();
        Assert.True(rig.IsMuted);
        // These checks catch the middle of the show: the sound is off, the ad is on screen and its
        // details are already stored, so a run that ends here leaves something to report at the
        // next start.
        Assert.NotNull(rig.Sdk.Showing.Value);
        Assert.Equal(RewardedVideoState.Started, rig.Service.State.Value);
        Assert.NotNull(rig.Prefs.InterruptedAdDetails);
        rig.WatchToTheEnd();

        // The collection returned before the video ran now holds exactly one response, so a reward
        // paid twice would fail here.
        var response = Assert.Single(settled);
        Assert.Equal(RewardedVideoResult.Finished, response.Result);
        // The funnel id is a GUID in lower-case hyphenated form, and the watched event below must
        // carry the same one, which ties the response to its analytics.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", response.AdFunnelId);
        Assert.False(rig.IsMuted);
        Assert.Null(rig.Sdk.Showing.Value);
        Assert.Null(rig.Prefs.InterruptedAdDetails);
        var record = Assert.Single(rig.Statistics.Statistics);
        Assert.Equal((int)RewardedVideoPlacement.AdBoost, record.AdLocation);
        Assert.Equal(rig.Sdk.Revenue, record.Revenue);
        Assert.Equal(["Requested ready=True", "Started", "Watched"], rig.Analytics.Calls);
        Assert.Equal(response.AdFunnelId, rig.Analytics.Last<OnRewardedVideoWatchedDto>().ADFunnelId);
        Assert.Equal(1, rig.Analytics.Last<OnRewardedVideoWatchedDto>().Context!["CityId"]);
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
        // One load came with the rig's start and the second followed the finished video.
        Assert.Equal(2, rig.Sdk.LoadRequests);
    }

    [Fact]
    public void A_video_closed_early_gives_no_reward_but_brings_the_sound_back_and_the_next_ad()
    {
        using var rig = new AdsRig();
        var settled = rig.Show();
        rig.RunFor(TimeSpan.FromSeconds(2));
        rig.Sdk.Close();
        rig.Run(2);

        // Closing early settles nothing through Show: there is neither a Finished nor a Failed
        // response, so a caller can't rely on being told.
        Assert.Empty(settled);
        Assert.False(rig.IsMuted);
        Assert.Null(rig.Prefs.InterruptedAdDetails);
        Assert.Contains("Closed early", rig.Sdk.Received.Snapshot());
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
    }

    /// <summary>
    /// The moment text steers the test. "while it shows, then watched" cancels in the first branch
    /// and watches in the second; "after closing it early" skips the first, closes the ad in the
    /// second and cancels only in the last. Rewording a moment can therefore silently change which
    /// steps run.
    /// </summary>
    [Theory]
    [InlineData("before the show", "Canceled", 0)]
    [InlineData("while it shows, then watched", "Finished", 1)]
    [InlineData("while it shows, then closed early", "Canceled", 1)]
    [InlineData("after closing it early", "Canceled", 1)]
    public async Task A_cancelled_wait_for_a_video_ends_where_no_reward_can_come_and_an_earned_reward_still_counts(
        string moment, string outcome, int shows)
    {
        using var rig = new AdsRig();
        using var cancel = new CancellationTokenSource();
        if (moment == "before the show")
            cancel.Cancel();
        var task = rig.Service.ShowAsync(nameof(RewardedVideoPlacement.AdBoost), null, cancel.Token);
        rig.Run();
        if (moment.StartsWith("while it shows", StringComparison.Ordinal))
        {
            cancel.Cancel();
            rig.Run();
            // Cancelling during the video must leave the task pending, because the player can
            // still earn the reward by watching to the end.
            Assert.False(task.IsCompleted);
        }
        if (moment.EndsWith("watched", StringComparison.Ordinal))
        {
            rig.WatchToTheEnd();
        }
        else if (moment != "before the show")
        {
            rig.RunFor(TimeSpan.FromSeconds(2));
            rig.Sdk.Close();
            rig.Run(2);
        }
        if (moment == "after closing it early")
        {
            // An early close alone doesn't end the wait; the task stays open until its token is
            // cancelled, which the next lines do.
            Assert.False(task.IsCompleted);
            cancel.Cancel();
            rig.Run();
        }

        Assert.True(task.IsCompleted);
        // IsCanceled is read first because awaiting a cancelled task would throw instead of giving
        // a result to compare.
        Assert.Equal(outcome, task.IsCanceled ? "Canceled" : (await task).Result.ToString());
        // A token cancelled beforehand must keep the SDK from being asked to show at all, hence 0
        // in that case and 1 in the others. The trailing space in the prefix keeps longer words
        // that begin with "Show" out of the count.
        Assert.Equal(shows, rig.Sdk.Received.Snapshot().Count(call => call.StartsWith("Show ", StringComparison.Ordinal)));
        Assert.False(rig.IsMuted);
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
        Assert.Empty(rig.Logger.Errors);
    }

    [Fact]
    public void Requests_are_refused_at_once_when_no_video_is_ready_and_a_refusal_during_a_video_keeps_its_funnel()
    {
        // The callback applies the mode before the first load, so this service has never had an ad
        // when Show is called.
        using var rig = new AdsRig(r => r.Sdk.Mode = MediationStandInMode.NoFill);
        var refused = rig.Show();
        // No frames are run before this check: the refusal has to be there as soon as Show
        // returns.
        Assert.Equal(RewardedVideoResult.Failed, Assert.Single(refused).Result);
        Assert.False(rig.IsMuted);
        Assert.Equal(["Requested ready=False"], rig.Analytics.Calls);

        rig.Sdk.Mode = MediationStandInMode.Normal;
        // Once ads can be had again, 31 seconds are enough for the service to retry by itself and
        // become ready.
        rig.RunFor(TimeSpan.FromSeconds(31));
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
        var first = rig.Show();
        rig.Run();
        // The second request arrives while the first video is on screen. It fails at once, and the
        // check at the end shows that it did not replace the funnel id the first video is reported
        // under.
        var second = rig.Show();
        Assert.Equal(RewardedVideoResult.Failed, Assert.Single(second).Result);
        rig.WatchToTheEnd();

        Assert.Equal(Assert.Single(first).AdFunnelId, rig.Analytics.Last<OnRewardedVideoWatchedDto>().ADFunnelId);
    }

    /// <summary>
    /// Both modes end in the same failure for the player and differ only in the code reported: a
    /// display failure has a name of its own, while an expired ad is reported as Unspecified.
    /// </summary>
    [Theory]
    [InlineData(MediationStandInMode.DisplayFailure, "AdDisplayFailed")]
    [InlineData(MediationStandInMode.AdExpired, "Unspecified")]
    public void A_video_that_cannot_display_fails_unmutes_drops_its_record_and_loads_again(MediationStandInMode mode, string code)
    {
        using var rig = new AdsRig();
        // The mode changes only after the rig has been built, so that the failure strikes at the
        // show and not at the first load.
        rig.Sdk.Mode = mode;
        var loadsBefore = rig.Sdk.Received.Snapshot().Count(c => c.StartsWith("Load", StringComparison.Ordinal));
        var settled = rig.Show();
        rig.Run(2);

        Assert.Equal(RewardedVideoResult.Failed, Assert.Single(settled).Result);
        Assert.False(rig.IsMuted);
        Assert.Null(rig.Prefs.InterruptedAdDetails);
        Assert.Contains($"LoadFailed {code}", rig.Analytics.Calls);
        // Only an increase is required, so the test does not depend on how many load calls the SDK
        // receives.
        Assert.True(rig.Sdk.Received.Snapshot().Count(c => c.StartsWith("Load", StringComparison.Ordinal)) > loadsBefore);
    }

    [Fact]
    public void A_video_whose_revenue_never_comes_gives_up_after_a_minute_of_game_time()
    {
        using var rig = new AdsRig(r => r.Sdk.Mode = MediationStandInMode.NoRevenue);
        rig.Show();
        rig.RunFor(TimeSpan.FromSeconds(2));
        // With the time scale at zero, 70 seconds of frames pass without using up the wait, which
        // is why the sound is still off afterwards. A timeout on real time would have ended by
        // then.
        rig.Frames.TimeScale = 0;
        rig.RunFor(TimeSpan.FromSeconds(70));
        Assert.True(rig.IsMuted);

        rig.Frames.TimeScale = 1;
        // The 2 seconds before the pause and these 59 make 61 seconds of game time, just over the
        // one-minute limit.
        rig.RunFor(TimeSpan.FromSeconds(59));

        Assert.False(rig.IsMuted);
        Assert.Contains("LoadFailed -1", rig.Analytics.Calls);
        Assert.Contains(rig.Logger.Lines, l => l.Message.Contains("Showing video failed", StringComparison.Ordinal));
        // Without revenue the show counts as failed, so no statistics record is written for it.
        Assert.Empty(rig.Statistics.Statistics);
    }

    [Fact]
    public void The_network_starts_only_once_privacy_allows_it_with_the_segment_key_and_consent_and_never_logs_the_key()
    {
        // Sharing is blocked before the service starts, so the SDK must not even be asked to
        // start.
        using var rig = new AdsRig(r => r.Privacy.SetDataSharingDisabledByRemote(true));
        Assert.False(rig.Sdk.IsStartRequested);
        Assert.Equal(RewardedVideoState.Unavailable, rig.Service.State.Value);

        rig.Privacy.SetConsentStatus(DataPrivacyRegulation.GDPR, [new ServiceConsentStatusDto("svc-mediation", false)], false);
        rig.Privacy.SetDataSharingDisabledByRemote(false);
        rig.Privacy.SetConsentStatus(DataPrivacyRegulation.GDPR, [new ServiceConsentStatusDto("svc-mediation", false)], false);
        rig.Run(3);

        Assert.True(rig.Sdk.IsInitialized);
        Assert.Equal("secret-key", rig.Sdk.SdkKey);
        // Single also proves that the segment was sent once, although privacy changed several
        // times before the start.
        Assert.Equal(1, Assert.Single(rig.Sdk.Segments).Key);
        Assert.True(rig.Sdk.DoNotSell);
        Assert.False(rig.Sdk.HasUserConsent);
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
        Assert.DoesNotContain(rig.Logger.Lines, l => l.Message.Contains("secret-key", StringComparison.Ordinal));

        // Changes after the start reach the SDK without running a frame. The same refusal that
        // cleared HasUserConsent under GDPR leaves it true under CCPA, so the regulation decides
        // how a refusal is passed on.
        rig.Privacy.SetConsentStatus(DataPrivacyRegulation.CCPA, [new ServiceConsentStatusDto("svc-mediation", false)], false);
        Assert.True(rig.Sdk.HasUserConsent);
        rig.Privacy.SetConsentStatus(DataPrivacyRegulation.GDPR, [new ServiceConsentStatusDto("svc-mediation", true)], false);
        Assert.False(rig.Sdk.DoNotSell);
        Assert.True(rig.Sdk.HasUserConsent);
    }

    [Fact]
    public void Offline_loads_wait_for_the_connection_and_ask_once_when_it_returns()
    {
        using var rig = new AdsRig(r => r.Online.Value = false);
        Assert.Equal(0, rig.Sdk.LoadRequests);
        // Forty seconds is longer than the wait that brought a retry in the refusal test, so the
        // single request counted below shows that offline attempts neither reach the SDK nor pile
        // up.
        rig.RunFor(TimeSpan.FromSeconds(40));
        rig.Online.Value = true;
        rig.Run(3);

        Assert.Equal(1, rig.Sdk.LoadRequests);
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
    }

    [Fact]
    public void An_ad_on_screen_when_the_run_ended_is_reported_at_the_next_start_as_started_then_crashed()
    {
        var preferences = new MemoryPreferences();
        // Both rigs share one preferences object. Disposing the first while its video is still
        // showing plays the part of a run that ended, and the stored details must survive that.
        using (var first = new AdsRig(preferences: preferences))
        {
            first.Show();
            first.Run(2);
        }

        using var second = new AdsRig(preferences: preferences);
        // Building the second rig is enough to report the old ad; no frames are run. Started comes
        // before Crashed, so the funnel is complete.
        Assert.Equal(["Started", "Crashed ReasonCrash"], second.Analytics.Calls);
        var crash = second.Analytics.Last<OnRewardedVideoCrashedDto>();
        Assert.Equal(second.Sdk.Revenue, crash.Revenue);
        Assert.Equal(nameof(RewardedVideoPlacement.AdBoost), crash.ADPlacement);
        Assert.Null(second.Prefs.InterruptedAdDetails);
    }

    [Fact]
    public void A_stored_ad_record_that_does_not_read_is_logged_dropped_and_reported_as_nothing()
    {
        var preferences = new MemoryPreferences();
        // The text is written under the raw key because the typed property could not produce
        // unreadable content. The key has to match the one the service reads, or no error would be
        // logged.
        preferences.SetString("InterruptedAdDetails", "{not json");
        using var rig = new AdsRig(preferences: preferences);

        Assert.Empty(rig.Analytics.Calls);
        Assert.Null(rig.Prefs.InterruptedAdDetails);
        Assert.Contains(rig.Logger.Errors, e => e.Contains("interrupted ad", StringComparison.Ordinal));
        Assert.Equal(RewardedVideoState.Ready, rig.Service.State.Value);
    }

    /// <summary>
    /// Codes 4 and 10 have named members, 17 has none and appears as its digits, and a missing code
    /// or a failing reader both give Unsupported.
    /// </summary>
    [Theory]
    [InlineData(4, false, "ReasonCrash")]
    [InlineData(10, false, "ReasonUserRequested")]
    [InlineData(17, false, "17")]
    [InlineData(null, false, "Unsupported")]
    [InlineData(null, true, "Unsupported")]
    public void The_last_exit_reason_is_named_by_its_member_or_its_digits(int? code, bool throws, string expected)
    {
        var reasons = new FixedExitReasons { Reason = code, Throws = throws };
        var logger = new RecordingLogger();

        Assert.Equal(expected, new AdCrashCheckerService(reasons, logger).GetLastExitReason());
        // The two failing cases give the same text, so the log tells them apart: the line must be
        // there exactly when the reader threw.
        Assert.Equal(throws, logger.Lines.Any(l => l.Message.StartsWith("[AdFunnel] Failed to get exit reasons: ", StringComparison.Ordinal)));
    }
}
