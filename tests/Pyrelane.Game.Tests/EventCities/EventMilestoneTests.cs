/*
 * Follows the milestones of a joined event from upgrade count to completion, claim, reward and
 * badge. The constructor brings a world to one hour after the event's start, joins it and opens a
 * new level; each test then sets the upgrade counts by hand and reads the milestone pool, the
 * reward data or the badge collection. Most numbers come from rotation 1 of EventWorld, whose
 * milestones ask for 2, 4, 6, 8 and 10 upgrades.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.EventCities.Milestones;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.Tests.EventCities;

/// <summary>Milestones, their rewards and the badges they earn, in the event city of <see cref="EventWorld"/>.</summary>
public sealed class EventMilestoneTests : IDisposable
{
    private static readonly DateTime _joined = EventWorld.Monday.AddHours(3);
    private readonly EventWorld _world = new(CityId.EventCity);

    /// <summary>
    /// The order matters: the clock must stand inside the event before joining, and the level is
    /// started again afterwards, so the tests work on models that find the event already joined.
    /// </summary>
    public EventMilestoneTests()
    {
        _world.At(_joined);
        _world.Announce("week", EventWorld.Monday, eliteLimit: 3600);
        _world.Feature.JoinCurrentEvent();
        _world.StartLevel();
    }

    public void Dispose() => _world.Dispose();

    private IEventMilestoneModelPool Pool => _world.Current.MilestoneModelPool;

    private IEventMilestoneModel Milestone(int id) => Pool.Milestones.Single(m => m.Id == id);

    [Fact]
    public void Milestones_complete_as_the_count_reaches_them_stamped_once_and_never_reopen()
    {
        var updates = 0;
        using var _ = Pool.OnMilestoneCompletionStatusUpdated.Subscribe(_ => updates++);
        // A count of 3 passes milestone 0 (2) but not milestone 1 (4), which the 5 below
        // completes. The drop to 1 must undo neither.
        _world.Upgrades.Manual.Value = 3;
        _world.Shell.Run(TimeSpan.FromSeconds(5));
        var stamp = Milestone(0).CompletedAt;
        _world.Upgrades.Manual.Value = 5;
        _world.Upgrades.Manual.Value = 1;

        Assert.Equal([true, true, false, false, false], Pool.Milestones.Select(m => m.IsCompleted.Value));
        // The stamp is the moment the count arrived, although five seconds and two more counts
        // have passed since.
        Assert.Equal((_joined, stamp), (Milestone(0).CompletedAt, Milestone(0).CompletedAt));
        // Three counts were set and three updates came, though only two milestones completed, so
        // an update does not by itself mean a new completion.
        Assert.Equal(3, updates);
        // Progress follows the present count even for a completed milestone: 1 of 4 is 0.25.
        Assert.Equal(0.25f, Pool.GetProgressPercentage(1));
    }

    [Theory]
    [InlineData(3600, true)]
    [InlineData(3601, false)]
    public void The_elite_milestone_counts_only_within_the_limit_after_joining(int secondsAfterJoining, bool completes)
    {
        // The limit is 3600 seconds and includes its last second. The milestone below the top, at
        // 8, has no such limit and completes in both cases.
        _world.Shell.Clock.SetNow(_joined.AddSeconds(secondsAfterJoining));
        _world.Upgrades.Manual.Value = 9;
        _world.Upgrades.Manual.Value = 10;

        Assert.True(Milestone(3).IsCompleted.Value);
        Assert.Equal(completes, Milestone(4).IsCompleted.Value);
    }

    [Fact]
    public void The_milestone_of_every_upgrade_counts_only_cash_items()
    {
        // Premium is set first because completion is final: a manual count of 11 without it would
        // complete the last milestone at once. With it, 11 - 2 = 9 falls short and 12 - 2 = 10 is
        // enough.
        _world.Upgrades.Premium.Value = 2;
        _world.Upgrades.Manual.Value = 11;
        Assert.False(Milestone(4).IsCompleted.Value);

        _world.Upgrades.Manual.Value = 12;
        Assert.True(Milestone(4).IsCompleted.Value);
    }

    [Fact]
    public void A_claim_takes_a_completed_milestone_once_and_a_claimed_one_ignores_counts()
    {
        _world.Upgrades.Manual.Value = 2;

        // Milestone 1 asks for 4 and the count is 2, so the claim is refused.
        Assert.False(Milestone(1).TryClaim());
        Assert.True(Milestone(0).TryClaim());
        Assert.False(Milestone(0).TryClaim());
        Assert.Equal((true, false), (Milestone(0).IsClaimed.Value, Milestone(0).IsClaimable));
    }

    [Fact]
    public void Before_joining_counts_complete_nothing_and_tell_no_one()
    {
        // A second world, since the constructor has already joined the event in the first.
        using var other = new EventWorld(CityId.EventCity);
        other.At(_joined);
        other.Announce("week", EventWorld.Monday);
        var updates = 0;
        using var _ = other.Current.MilestoneModelPool.OnMilestoneCompletionStatusUpdated.Subscribe(_ => updates++);

        other.Upgrades.Manual.Value = 10;

        Assert.Equal(0, updates);
        Assert.All(other.Current.MilestoneModelPool.Milestones, m => Assert.False(m.IsCompleted.Value));
    }

    [Fact]
    public void Progress_since_the_last_milestone_runs_between_requirements_and_holds_below_the_base()
    {
        var sinceFirst = Pool.GetProgressPercentageSinceLastMilestone(1);
        _world.Upgrades.Manual.Value = 3;
        // Between the requirements 2 and 4, a count of 3 is (3 - 2) / (4 - 2) = 0.5. A count of 1
        // lies below the base of 2 and leaves the last value standing, and 9 is capped at 1.
        Assert.Equal(0.5f, sinceFirst.Value);
        _world.Upgrades.Manual.Value = 1;
        Assert.Equal(0.5f, sinceFirst.Value);
        _world.Upgrades.Manual.Value = 9;
        Assert.Equal(1f, sinceFirst.Value);
        Assert.Throws<KeyNotFoundException>(() => Pool.GetProgressPercentage(99));
    }

    [Fact]
    public void Rewards_of_several_milestones_sum_per_item_in_the_order_they_first_appear()
    {
        var rewards = _world.Rewards.GetRewardsForMilestones(EventRewardVariant.Variant1, [0, 1, 2]);

        // Gems are 50 + 100 and chests 1 + 2. Gems lead because milestone 0 gives them first.
        Assert.Equal([(GameItemType.Gems, 150d), (GameItemType.Chests, 3d)], rewards.Select(r => (r.GameItemType, r.Amount)));
        Assert.Same(_world.Rewards.GetRewards(EventRewardVariant.Variant1, 1), _world.Rewards.GetRewards(EventRewardVariant.Variant1, 1));
        Assert.Equal([601, 400], _world.Rewards.GetPreviewGameItemIds(EventRewardVariant.Variant1));
    }

    /// <summary>
    /// Rotation 1 puts the badges on milestones 0 to 4, so -1 earns none and 9 still earns elite.
    /// Rotation 2 has ties: participation and bronze share milestone 0, and silver, gold and elite
    /// share 1, so each tie yields its lowest badge.
    /// </summary>
    [Theory]
    [InlineData(1, -1, null)]
    [InlineData(1, 0, BadgeType.Participation)]
    [InlineData(1, 2, BadgeType.Silver)]
    [InlineData(1, 9, BadgeType.Elite)]
    [InlineData(2, 0, BadgeType.Participation)]
    [InlineData(2, 1, BadgeType.Silver)]
    public void The_badge_is_the_highest_whose_milestone_is_reached_the_lower_of_a_tie(int variant, int highest, BadgeType? badge) =>
        Assert.Equal(badge, _world.Rewards.GetBadgeBasedOnHighestCompletedMilestone((EventRewardVariant)variant, highest).ToNullable());

    [Fact]
    public void The_badge_rises_with_the_milestones_and_keeps_the_time_of_the_one_that_raised_it()
    {
        var badges = _world.Level.Resolve<IEventBadgeCollectionModel>();
        _world.Shell.Clock.SetNow(_joined.AddMinutes(10));
        _world.Upgrades.Manual.Value = 4;
        _world.Shell.Clock.SetNow(_joined.AddMinutes(20));
        // The count of 4 earned bronze at ten minutes by completing milestone 1. Going to 5
        // completes nothing more, as the next asks for 6, so the time must not move to twenty.
        _world.Upgrades.Manual.Value = 5;

        Assert.Equal((BadgeType.Bronze, TimeSpan.FromMinutes(10)), (badges.GetBadgeType("week").ToNullable(), badges.Badges[0].TimeToComplete));
        Assert.Null(badges.GetBadgeType("unknown").ToNullable());
        Assert.Contains("SearchedId: unknown", _world.Logger.All, StringComparison.Ordinal);
    }
}
