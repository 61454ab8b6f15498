using Pyrelane.App.OutsideServices;
using Pyrelane.Driver;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.Scenarios.Play;

/// <summary>Rewarded videos in the running game: the placeholder advert, the silence while it plays, and the reward.</summary>
public sealed class RewardedVideoScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 21);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A missing root scope counts as not started, so this can be polled while scenes are still
    /// loading, as after a restart.
    /// </summary>
    private bool LevelStarted =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value;

    /// <summary>
    /// The Game scene must be loaded before this is read; StartVideo makes sure by testing
    /// LevelStarted first in its condition.
    /// </summary>
    private IRewardedVideoModel<RewardedVideoPlacement> Placement =>
        _game.Host.SceneScope((int)SceneIndex.Game)!.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()
            [RewardedVideoPlacement.DoubleIdleCash];

    private int WatchedVideos =>
        _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IPlayerStatisticsPersistence>().AmountOfAdsWatched.Value;

    private float MusicVolume => _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IAudioMixer>().GetFloat("MusicVolume");

    /// <summary>
    /// The returned list is still live: it is empty until the promise settles, and a second
    /// settlement would show as a second entry.
    /// </summary>
    private List<AdResponse> StartVideo()
    {
        _game.RunUntil(() => LevelStarted && Placement.IsAvailable.Value, what: "in the city with a video ready");
        var settled = new List<AdResponse>();
        Placement.Show(null).Then(settled.Add);
        _game.Frames(2);
        return settled;
    }

    [Fact]
    public void A_video_mutes_the_sound_plays_its_placeholder_above_everything_and_rewards_once()
    {
        var settled = StartVideo();

        Assert.Contains("Stand-in advert: no ad network is reached", _game.VisibleTexts());
        Assert.Contains("Reward in 5 s", _game.VisibleTexts());
        Assert.Equal(AudioService.K_minVolume, MusicVolume);
        // The countdown is still running here, so the back key must neither close the advert nor
        // reach the game beneath and bring up its quit question.
        _game.Host.Input.Back();
        _game.Frames(2);
        Assert.DoesNotContain("Quit", _game.VisibleTexts());

        // 5.2 seconds takes the five-second countdown past its end with a little to spare, so the
        // collect button is there to click.
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Frames(2);

        // Single fails on an empty list as well as on two entries, so this line holds both the
        // result and the "once".
        Assert.Equal(RewardedVideoResult.Finished, Assert.Single(settled).Result);
        Assert.Equal(1, WatchedVideos);
        Assert.Equal(AudioService.K_defaultVolume, MusicVolume);
        Assert.DoesNotContain("Reward earned", _game.VisibleTexts());
        _game.RunUntil(() => Placement.IsAvailable.Value, what: "with the next video loaded");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_back_key_collects_an_earned_reward_and_does_nothing_before()
    {
        var settled = StartVideo();
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Host.Input.Back();
        _game.Frames(2);
        Assert.Contains("Close without reward", _game.VisibleTexts());

        // Together with the two seconds above this makes 5.2, just past the countdown.
        _game.Advance(TimeSpan.FromSeconds(3.2));
        Assert.Contains("Reward earned", _game.VisibleTexts());
        _game.Host.Input.Back();
        _game.Frames(2);

        Assert.Equal(RewardedVideoResult.Finished, Assert.Single(settled).Result);
        Assert.Equal(1, WatchedVideos);
        Assert.DoesNotContain("Reward earned", _game.VisibleTexts());
        Assert.DoesNotContain("Quit", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_video_closed_early_rewards_nothing_and_gives_the_sound_back()
    {
        var settled = StartVideo();
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Click("Close without reward");
        _game.Frames(2);

        // Closing early leaves the success callback uncalled, so the list stays empty.
        Assert.Empty(settled);
        Assert.Equal(AudioService.K_defaultVolume, MusicVolume);
        Assert.Contains("Closed early", _game.Host.Project.Resolve<MediationSdkStandIn>().Received.Snapshot());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_whole_session_opens_no_connection_off_the_machine()
    {
        StartVideo();
        _game.Advance(TimeSpan.FromSeconds(6));
        // The session goes on through a collected reward, five minutes minimised and a restart, so
        // that the count is read after each of these has had its chance to send something.
        _game.Click("Collect reward");
        _game.Minimise(TimeSpan.FromMinutes(5));
        _game.Advance(TimeSpan.FromSeconds(40));
        _game.Restart();
        _game.RunUntil(() => LevelStarted, what: "in the city after the restart");
        _game.Advance(TimeSpan.FromSeconds(40));

        Assert.Equal(0, _game.Host.Project.Resolve<OffMachineRequests>().Count);
        _game.AssertNoUnexpectedErrors();
    }
}
