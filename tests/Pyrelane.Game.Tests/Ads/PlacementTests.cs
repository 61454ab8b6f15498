/*
 * Covers when a placement may be offered, what a free reward does, how watch statistics are kept
 * and which ad segment they lead to. Each test builds an AdsRig; data that must exist at start-up
 * is set in the rig's callback, because the rig starts its services in its constructor.
 * Availability is read without stepping frames, so it has to follow its inputs at once.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Ads.Mediation;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Ads.RewardedVideo.AdNetworks;
using Pyrelane.Game.Ads.RewardedVideo.WatchStatistics;

namespace Pyrelane.Game.Tests.Ads;

public sealed class PlacementTests
{
    /// <summary>
    /// The rows show the precedence. Free rewards make up for being offline, but a placement that
    /// is switched off stays unavailable even when online and free.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, true, false)]
    public void A_placement_is_offered_while_online_with_a_video_ready_or_while_rewards_are_free_and_its_switch_is_on(
        bool online, bool free, bool switchedOff, bool available)
    {
        using var rig = new AdsRig();
        var noAds = new NoAdsService();
        var model = Model(rig, noAds, out var placementSwitch);
        rig.Online.Value = online;
        noAds.SetCanSkipAds(free);
        placementSwitch.SetIsAvailable(!switchedOff);

        Assert.Equal(available, model.IsAvailable.Value);
    }

    [Fact]
    public void While_a_video_plays_no_placement_is_offered_unless_rewards_are_free()
    {
        using var rig = new AdsRig();
        var noAds = new NoAdsService();
        var model = Model(rig, noAds, out _);
        rig.Show();
        // One frame lets the show request take effect, so the rig's video counts as playing when
        // availability is read.
        rig.Run();

        Assert.False(model.IsAvailable.Value);
        noAds.SetCanSkipAds(true);
        Assert.True(model.IsAvailable.Value);
    }

    [Fact]
    public void A_free_reward_comes_at_once_without_a_video_a_funnel_or_a_statistic_and_says_why()
    {
        using var rig = new AdsRig();
        var noAds = new NoAdsService();
        noAds.SetCanSkipAds(true);
        // Being offline as well shows that the free path needs neither a connection nor a loaded
        // video.
        rig.Online.Value = false;
        var model = Model(rig, noAds, out _);
        var settled = new List<AdResponse>();
        model.Show(null).Then(settled.Add);

        var response = Assert.Single(settled);
        Assert.Equal(RewardedVideoResult.Finished, response.Result);
        Assert.Null(response.AdFunnelId);
        // The whole list is compared, so a Requested or Started record beside Skipped would fail.
        Assert.Equal(["Skipped"], rig.Analytics.Calls);
        Assert.Equal(NoAdsService.SkipReason, noAds.CurrentSkipReason.Value);
        Assert.Empty(rig.Statistics.Statistics);
        Assert.Null(rig.Sdk.Showing.Value);
    }

    [Fact]
    public void The_collection_holds_every_placement_in_the_order_of_its_value()
    {
        using var rig = new AdsRig();
        var noAds = new NoAdsService();
        var collection = rig.Collection(noAds);

        Assert.Equal(Enum.GetValues<RewardedVideoPlacement>(), collection.RewardedVideoModifiers.Select(m => m.AdLocation));
        // Ties the list position to the lookup by placement. A new enum value that sorts before
        // InstantCash would move it from index 2.
        Assert.Same(collection.RewardedVideoModifiers[2], collection[RewardedVideoPlacement.InstantCash]);
    }

    [Fact]
    public void Statistics_follow_watch_time_keep_unknown_placements_and_start_empty()
    {
        var statistics = new RewardedVideoStatisticsCollectionSavegame();
        var owner = new Disposer(new RecordingLogger(), DisposerType.Game);
        // The callback shares this test's statistics object with the rig while it is still empty,
        // so the defaults below come from a start without any rows.
        using var rig = new AdsRig(r => r.Statistics = statistics);
        Assert.Equal(0, rig.StatisticsModel.TotalWatchedCount.Value);
        Assert.Equal(RewardedVideoPlacement.AdBoost, rig.StatisticsModel.LastAdLocation.Value);
        Assert.Equal(DateTime.MinValue, rig.StatisticsModel.LastWatchedAtUtc.Value);

        var noon = new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        // Two rows share the same time, so the choice of LastAdLocation also depends on how a tie
        // is settled. The row for placement 7 is an hour older and is expected at index 2.
        statistics.Statistics.AddRange([
            new RewardedVideoStatisticSavegame { AdLocation = 2, WatchedAtUtc = noon, Revenue = 0.01 },
            new RewardedVideoStatisticSavegame { AdLocation = 1, WatchedAtUtc = noon, Revenue = 0.01 },
            new RewardedVideoStatisticSavegame { AdLocation = 7, WatchedAtUtc = noon.AddHours(-1), Revenue = 0 },
        ]);
        // A second model is built because the rows were added directly to the savegame after the
        // rig's own model had started.
        var model = new RewardedVideoStatisticsModel<RewardedVideoPlacement>(owner,
            new RewardedVideoStatisticsCollectionPersistence<RewardedVideoPlacement>(statistics, rig.Frames.Scheduler), rig.Service);

        Assert.Equal(3, model.TotalWatchedCount.Value);
        Assert.Equal(RewardedVideoPlacement.InstantCash, model.LastAdLocation.Value);
        Assert.Equal(noon, model.LastWatchedAtUtc.Value);
        // Compared as a number, since a stored placement must be kept even if the enum has no name
        // for it.
        Assert.Equal(7, (int)model.Statistics[2].AdLocation);
        // Two videos for 0.5 in total become two rows of 0.25 each, taking the list from three
        // rows to five.
        model.AddAdsWatched(2, 0.5);
        Assert.Equal(5, statistics.Statistics.Count);
        Assert.Equal(0.25, statistics.Statistics[^1].Revenue);
    }

    /// <summary>
    /// Revenues are listed newest first and compared per thousand views. An average of 0.005 is 5
    /// and still falls in segment 10, 0.0051 is 5.1 and gives 20, and 0.02 is 20, above the last
    /// limit, so the default 1 applies. Two videos are too few for a cut-off of 3. In the row of
    /// six, only the three newest count: 2 and not about 501. Low memory gives 99, but not when
    /// there are no segment items.
    /// </summary>
    public static TheoryData<int, double[], long, int> Segments => new()
    {
        { 3, [0.01, 0.02], 8192, 1 },
        { 3, [0, 0, 0], 8192, 1 },
        { 3, [0, 0, 0.004], 8192, 10 },
        { 3, [0.005, 0.005, 0.005], 8192, 10 },
        { 3, [0.0051, 0.0051, 0.0051], 8192, 20 },
        { 3, [0.02, 0.02, 0.02], 8192, 1 },
        { 3, [0.002, 0.002, 0.002, 1, 1, 1], 8192, 10 },
        { 3, [0.004, 0.004, 0.004], 2048, 99 },
        { 0, [0.004, 0.004, 0.004], 2048, 1 },
    };

    [Theory]
    [MemberData(nameof(Segments))]
    public void The_segment_follows_the_average_of_the_newest_paid_videos_per_thousand_and_low_memory(
        int cutOff, double[] revenues, long memoryMb, int segment)
    {
        // Revenue number i is dated i hours earlier, so the first is the newest, and Reverse moves
        // it to the end of the list. Reading the list from its front would therefore pick the
        // wrong videos in the row of six.
        var start = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var statistics = new RewardedVideoStatisticsCollectionSavegame();
        // The oldest come last in the list, so the newest by time must win over list order.
        statistics.Statistics.AddRange(revenues.Select((revenue, i) =>
            new RewardedVideoStatisticSavegame { WatchedAtUtc = start.AddHours(-i), Revenue = revenue }).Reverse());
        using var rig = new AdsRig(r =>
        {
            r.Statistics = statistics;
            r.SystemMemoryMb = memoryMb;
            // The copy keeps the rig's default segment 1. A cutOff of 0 only empties the item
            // list; the rolling cut-off itself is 3 in every row.
            r.SegmentConfig = r.SegmentConfig with
            {
                Items = cutOff == 0 ? [] : [new SegmentConfigItem(10, 20, [2]), new SegmentConfigItem(5, 10, [1])],
                LowMemorySegment = 99,
                RollingAverageCutOff = 3,
            };
        });

        // The segment must have reached the SDK during the rig's own start, before any video is
        // shown. The provider is then checked after one more video and must still hold the same
        // single key.
        Assert.Equal(segment, Assert.Single(rig.Sdk.Segments).Key);
        rig.Show();
        rig.WatchToTheEnd();
        Assert.Equal(segment, Assert.Single(rig.Segments.Segments!).Key);
    }

    /// <summary>
    /// Uses the same placement that the rig's Show uses by default, and hands back the switch so
    /// that a test can turn the placement off.
    /// </summary>
    private static DefaultRewardedVideoModel<RewardedVideoPlacement> Model(AdsRig rig, NoAdsService noAds,
        out RewardedVideoPlacementAvailabilityModel placementSwitch)
    {
        placementSwitch = new RewardedVideoPlacementAvailabilityModel(rig.Owner);
        return new DefaultRewardedVideoModel<RewardedVideoPlacement>(RewardedVideoPlacement.AdBoost, placementSwitch,
            rig.Service, rig.Connection, noAds, rig.Owner);
    }
}
