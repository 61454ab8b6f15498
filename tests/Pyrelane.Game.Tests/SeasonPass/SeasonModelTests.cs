/*
 * Plays one stored season through its model and checks its state, level, progress and rewards at
 * chosen instants. xUnit makes a new instance of the class for each case, so each has its own
 * SeasonWorld with the season already stored in the savegame scope. The level scope is made only
 * when a test first reads Level, Provider or Season, so a test that cares about the model's first
 * state sets the clock before that read. Later moves go through At or Shell.Run so that watchers
 * tick, and StartLevel replaces the models while the savegame and the recorded grants stay.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>One stored season as it is played: its state by the clock, its level by its points, and its rewards.</summary>
public sealed class SeasonModelTests : IDisposable
{
    /// <summary>
    /// Announced a day before the start and ending exactly 28 days after it, a second later than a
    /// season from SeasonWorld.SeasonOf; the boundary cases below count on that exact end.
    /// </summary>
    private static readonly SeasonWorld.RemoteSeason _season = new(
        "season-5", SeasonWorld.Start.AddDays(-1), SeasonWorld.Start, SeasonWorld.Start.AddDays(28),
        new SeasonPassAppearance(5, SeasonPassRewardVariant.Variant1));

    private readonly SeasonWorld _world = new();

    /// <summary>
    /// Storing goes through the savegame scope only, so no level exists yet and a test may still
    /// move the clock before the model is made.
    /// </summary>
    public SeasonModelTests() => _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(_season));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Seconds from the start, on both sides of each boundary. 0.0000001 s is one tick, the
    /// smallest step a DateTime can take: the announcement and the start belong to the state they
    /// open, while the end instant is still Active and only the tick after it is past the season.
    /// </summary>
    public static TheoryData<double, SeasonPassState> Instants() => new()
    {
        { -86401, SeasonPassState.NoSeason },
        { -86400, SeasonPassState.Announcement },
        { -0.0000001, SeasonPassState.Announcement },
        { 0, SeasonPassState.Active },
        { 28 * 86400, SeasonPassState.Active },
        { (28 * 86400) + 0.0000001, SeasonPassState.ReadyToReset },
    };

    [Theory]
    [MemberData(nameof(Instants))]
    public void A_season_made_at_an_instant_takes_its_state_at_once(double secondsFromStart, SeasonPassState state)
    {
        // Converted to ticks because AddSeconds may round a fraction, which could move a case
        // across its boundary: -0.0000001 s becomes -1 tick.
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddTicks((long)(secondsFromStart * TimeSpan.TicksPerSecond)));

        // This first read of Season starts the level, so the state comes from the model's making
        // and not from a later tick.
        Assert.Equal(state, _world.Season.State.Value);
        Assert.Equal(state == SeasonPassState.Active, _world.Provider.HasSeasonInActiveState.Value);
    }

    /// <summary>
    /// Progress is the share of the gap between two levels: 249 points are 149 past level 1's 100,
    /// of the 150 up to level 2's 250. At the top level there is no next one, so 250 and 10000 both
    /// give level 2 and progress 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(50, 0, 0.5f)]
    [InlineData(100, 1, 0f)]
    [InlineData(249, 1, 149f / 150)]
    [InlineData(250, 2, 0f)]
    [InlineData(10000, 2, 0f)]
    public void Points_give_the_level_and_the_way_to_the_next(int points, int level, float progress)
    {
        _world.Persistence.CurrentPersistence.Value.Single().SeasonPoints.Value = points;

        Assert.Equal(level, _world.Season.ProgressModel.CurrentLevel.Value);
        Assert.Equal(progress, _world.Season.ProgressModel.ProgressToNextLevel.Value, 5);
    }

    /// <summary>
    /// Follows level 1's free reward from before the start to its claim, with 120 points: enough
    /// for level 1 at 100, short of level 2 at 250.
    /// </summary>
    [Fact]
    public void Levels_are_reached_only_while_the_season_runs_and_a_reward_pays_once_even_when_its_feedback_fails()
    {
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddHours(-1));
        var stored = _world.Persistence.CurrentPersistence.Value.Single();
        stored.SeasonPoints.Value = 120;
        var level1 = _world.Season.RewardModelPool.GetRewardModel(1, isPremium: false);
        // The points already suffice, but an hour before the start the season is only announced.
        Assert.False(level1.IsReached.Value);

        _world.At(SeasonWorld.Start.AddSeconds(1));
        Assert.True(level1.IsReached.Value);
        Assert.False(_world.Season.RewardModelPool.GetRewardModel(2, isPremium: false).IsReached.Value);

        // From here showing a reward throws, which must neither undo the grant nor leave the
        // reward open to a second claim.
        _world.Shown.Fails = true;
        level1.Claim();
        level1.Claim();
        // A new level builds new reward models, so the third claim can be refused only by what the
        // savegame keeps, not by a flag in the old model.
        _world.StartLevel();
        _world.Season.RewardModelPool.GetRewardModel(1, isPremium: false).Claim();

        // One grant of 10 of item 400 for three claims; the recorder outlives the level switch, so
        // a second payment would show here.
        Assert.Equal([(400, 10.0)], _world.Granted.Items);
        Assert.True(_world.Section.CurrentSeason!.FreeObjectivesSavegame.Objectives[1].IsClaimed);
        Assert.Contains(_world.Logger.Errors, e => e.Contains("without feedback", StringComparison.Ordinal));
    }

    /// <summary>
    /// With no points only level 0 is reached, so one free and one premium reward decide the
    /// outcome.
    /// </summary>
    [Fact]
    public void The_ticket_unlocks_the_premium_road_and_its_reached_rewards_then_hold_the_season_after_its_end()
    {
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(1));
        var premium0 = _world.Season.RewardModelPool.GetRewardModel(0, isPremium: true);
        _world.Season.RewardModelPool.GetRewardModel(0, isPremium: false).Claim();
        Assert.True(premium0.IsLocked.Value);
        Assert.True(premium0.IsReached.Value);
        // The premium reward is reached yet locked, and a locked one does not count as left to
        // claim.
        Assert.True(_world.Season.ClaimedAllAchievedRewards.Value);

        // Item 1201 goes through the level's own facade, the way a granted item does, instead of
        // setting the savegame flag by hand.
        _world.Level.Resolve<IGameItemProcessorFacade<GameItemType>>().Process(new RewardItem(1201, 1, _world.Level.Resolve<IGameItemData<GameItemType>>()));
        Assert.True(_world.Section.CurrentSeason!.IsPremiumOfferBought);
        Assert.False(premium0.IsLocked.Value);
        Assert.False(_world.Season.ClaimedAllAchievedRewards.Value);

        // Two seconds past the end, the unlocked and unclaimed premium reward keeps the season
        // from being ready to reset.
        _world.At(SeasonWorld.Start.AddDays(28).AddSeconds(2));
        Assert.Equal(SeasonPassState.PendingRewards, _world.Season.State.Value);
        premium0.Claim();
        // A second of frames lets the state follow the claim before it is read.
        _world.Shell.Run(TimeSpan.FromSeconds(1));
        Assert.Equal(SeasonPassState.ReadyToReset, _world.Season.State.Value);
    }

    /// <summary>
    /// 300 points reach level 2, so the premium rewards of levels 0 to 2 are reached but stay
    /// locked without the pass.
    /// </summary>
    [Fact]
    public void A_season_without_the_pass_ends_ready_to_reset_with_premium_rewards_reached_and_the_lessons_lock_it()
    {
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(1));
        _world.Persistence.CurrentPersistence.Value.Single().SeasonPoints.Value = 300;
        foreach (var level in new[] { 0, 1, 2 })
            _world.Season.RewardModelPool.GetRewardModel(level, isPremium: false).Claim();

        // One lesson undone hides a running season, and doing it again brings the season back
        // without a new level.
        _world.Lessons.Set(TutorialType.FireEmergencyTutorial, false);
        Assert.Equal(SeasonPassState.NoSeason, _world.Season.State.Value);
        _world.Lessons.Set(TutorialType.FireEmergencyTutorial, true);
        Assert.Equal(SeasonPassState.Active, _world.Season.State.Value);

        // Held before the end so that the same model is read afterwards, whatever the provider
        // then offers as current.
        var model = _world.Season;
        _world.At(SeasonWorld.Start.AddDays(28).AddSeconds(2));
        Assert.Equal(SeasonPassState.ReadyToReset, model.State.Value);
    }

    /// <summary>
    /// Level 2's premium reward is one of item 516, or 250 of item 400 for a player who holds 516.
    /// </summary>
    [Fact]
    public void A_reward_with_an_alternative_gives_it_to_an_owner_of_its_item()
    {
        Assert.Equal((516, 1.0), Reward());
        _world.Items.Held.Add(516);
        // Held raises no change, so a new level is started to have the rewards made anew from it.
        _world.StartLevel();
        Assert.Equal((400, 250.0), Reward());
        // A row without an alternative keeps its own item: level 0's free reward is still 5 of
        // item 400.
        Assert.Equal((400, 5.0), (_world.Season.RewardModelPool.GetRewardModel(0, false).RewardItem.GameItemId, _world.Season.RewardModelPool.GetRewardModel(0, false).RewardItem.Amount));

        (int, double) Reward()
        {
            var item = _world.Season.RewardModelPool.GetRewardModel(2, isPremium: true).RewardItem;
            return (item.GameItemId, item.Amount);
        }
    }

    /// <summary>
    /// 120 points reach levels 0 and 1, so level 2 is missing from both lists.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "0F", "1F" })]
    [InlineData(true, new[] { "0F", "0P", "1F", "1P" })]
    public void The_end_lists_what_was_reached_and_left_level_by_level_free_before_premium_and_premium_only_with_the_pass(bool premium, string[] listed)
    {
        _world.Shell.Clock.SetNow(SeasonWorld.Start.AddDays(1));
        var stored = _world.Persistence.CurrentPersistence.Value.Single();
        stored.SeasonPoints.Value = 120;
        stored.IsPremium.Value = premium;
        var model = new Game.SeasonPass.AutoCollect.SeasonPassRewardsAutoCollectModel(_world.Season, _world.Level.Resolve<ISeasonPassData>());

        Assert.Equal(listed, model.UnclaimedRewards.Select(r => r.Level + (r.IsPremium ? "P" : "F")));
        model.ClaimAll();
        // The second call must grant nothing: the count stays at one grant for each listed reward,
        // two without the pass and four with it.
        model.ClaimAll();
        Assert.Equal(listed.Length, _world.Granted.Items.Count);
    }
}
