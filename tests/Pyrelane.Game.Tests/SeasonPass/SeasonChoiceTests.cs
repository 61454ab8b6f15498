/*
 * Drives the choice of the stored season through the calendar, the remote repository, a tutorial
 * lock and the console. SeasonWorld holds the clock, the repository and the saved section; reading
 * its Level starts the level and with it the deciding code. Tests put the starting seasons into
 * Repository.Events or set them through Persistence before that, then move time with At or send
 * changes with Repository.Add. The verdict is read from Section.CurrentSeason.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Tests.SeasonPass;

/// <summary>Which of the backend's seasons is stored, and that a season being played is never wiped by another or by itself.</summary>
public sealed class SeasonChoiceTests : IDisposable
{
    private static readonly DateTime _first = SeasonWorld.Start;
    private static readonly DateTime _second = SeasonWorld.Start.AddDays(28);
    private readonly SeasonWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_qualifying_season_on_the_calendar_is_stored_fresh_within_a_second_of_the_level_start()
    {
        _world.Repository.Events["season-1"] = SeasonWorld.SeasonOf(1, _first);
        // Read only for its effect: the level starts here, after the repository has been filled.
        _ = _world.Level;

        _world.At(_world.Shell.Now.AddSeconds(1));

        var stored = _world.Section.CurrentSeason!;
        Assert.Equal(("season-1", 1, 0, false), (stored.MetaSavegame.SeasonId, stored.MetaSavegame.SeasonNumber, stored.SeasonPoints, stored.IsPremiumOfferBought));
        Assert.Equal([0, 1, 2], stored.FreeObjectivesSavegame.Objectives.Select(o => o.ObjectiveId));
        Assert.Equal([0, 1, 2], stored.PremiumObjectivesSavegame.Objectives.Select(o => o.ObjectiveId));
        Assert.Equal(SeasonPassState.Active, _world.Provider.Current.Value.Single().State.Value);
    }

    [Fact]
    public void A_played_season_survives_a_locked_pass_its_own_second_notice_and_a_clock_set_back_into_the_season_before()
    {
        var previous = SeasonWorld.SeasonOf(1, _first);
        var current = SeasonWorld.SeasonOf(2, _second);
        _world.Repository.Events[previous.ServerId] = previous;
        _world.Repository.Events[current.ServerId] = current;
        _world.Shell.Clock.SetNow(_second.AddDays(1));
        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(current));
        // Points and the premium flag mark the season as played. A freshly stored season has 0 and
        // false, so if any of the steps below stored it again, the last assertion would show it.
        var played = _world.Persistence.CurrentPersistence.Value.Single();
        (played.SeasonPoints.Value, played.IsPremium.Value) = (120, true);
        // Locks the pass before the level starts; it is unlocked again only while the clock stands
        // before the start of season 2, when the calendar points to the season before.
        _world.Lessons.Set(TutorialType.CityEventBoostsTutorial, false);
        _ = _world.Level.Resolve<ICurrentSeasonPassProvider>();

        _world.At(_second.AddDays(1).AddSeconds(3));
        // Announces the season already stored a second time, which must not reset it.
        _world.Repository.Add(current);
        _world.At(_second.AddHours(-12));
        _world.Lessons.Set(TutorialType.CityEventBoostsTutorial, true);
        _world.At(_second.AddHours(-11));

        var stored = _world.Section.CurrentSeason!;
        Assert.Equal(("season-2", 120, true), (stored.MetaSavegame.SeasonId, stored.SeasonPoints, stored.IsPremiumOfferBought));
    }

    [Fact]
    public void A_season_ready_to_reset_gives_way_to_the_next_and_an_unplayed_announced_one_to_a_newly_added_one()
    {
        var first = SeasonWorld.SeasonOf(1, _first);
        _world.Repository.Events[first.ServerId] = first;
        _world.Shell.Clock.SetNow(_first.AddDays(1));
        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(first));
        // An ended season with zero points and this reward unclaimed stays in PendingRewards, as
        // the battle cases of SeasonEarningTests show. Claiming it while the season still runs is
        // what lets the next one take over.
        _world.Season.RewardModelPool.GetRewardModel(0, isPremium: false).Claim();
        _world.Repository.Add(SeasonWorld.SeasonOf(2, _second));

        _world.At(_second.AddSeconds(1));
        _world.Shell.Run(TimeSpan.FromSeconds(2));

        Assert.Equal("season-2", _world.Section.CurrentSeason!.MetaSavegame.SeasonId);
        Assert.Equal(0, _world.Section.CurrentSeason.SeasonPoints);

        // The three dates are announcement, start and end. Two days after _second lies between the
        // first two, so the season is announced but cannot have been played.
        var announced = new SeasonWorld.RemoteSeason(
            "season-3", _second.AddDays(1), _second.AddDays(28), _second.AddDays(56), new SeasonPassAppearance(3, SeasonPassRewardVariant.Variant1));
        _world.Persistence.SetSeason(Optional.Of<IRemoteEvent<ISeasonPassAppearance>>(announced));
        _world.At(_second.AddDays(2));
        Assert.Equal(SeasonPassState.Announcement, _world.Season.State.Value);
        var replacing = new SeasonWorld.RemoteSeason(
            "season-3b", _second, _second.AddDays(28), _second.AddDays(56), new SeasonPassAppearance(3, SeasonPassRewardVariant.Variant1));
        // Has the same number, start and end as the stored one but another id and an earlier
        // announcement. The replacement is expected at once, without moving the clock.
        _world.Repository.Add(replacing);

        Assert.Equal("season-3b", _world.Section.CurrentSeason!.MetaSavegame.SeasonId);
    }

    [Fact]
    public void The_tracked_list_keeps_one_entry_per_season_through_a_full_resynchronisation_and_an_update_of_an_unknown_one()
    {
        var first = SeasonWorld.SeasonOf(1, _first);
        _world.Repository.Events[first.ServerId] = first;
        var tracking = _world.Level.Resolve<ISeasonPassTrackingModel>();
        var added = new List<string>();
        using var _ = tracking.OnSeasonAdded.Subscribe(s => added.Add(s.ServerId));

        // Resends season 1, which the list already holds, together with the new season 2. Both are
        // announced through OnSeasonAdded, yet the list keeps one entry for season 1.
        _world.Repository.Add(first, SeasonWorld.SeasonOf(2, _second));
        var change = new RemoteEventRepoChangedEvent<ISeasonPassAppearance>();
        // Sends an update straight through Changes. The unknown season 3 joins the list without an
        // OnSeasonAdded, and the changed copy of season 1 replaces its entry in place, with the
        // new end date.
        change.Updated.Add(SeasonWorld.SeasonOf(3, _second.AddDays(28)));
        change.Updated.Add(first with { EndAt = _first.AddDays(30) });
        _world.Repository.Changes.OnNext(change);

        Assert.Equal(["season-1", "season-2", "season-3"], tracking.Seasons.Select(s => s.ServerId));
        Assert.Equal(_first.AddDays(30), tracking.Seasons[0].EndAt);
        Assert.Equal(["season-1", "season-2"], added);
    }

    [Fact]
    public void The_console_makes_a_tracked_season_current_by_number_clears_on_zero_and_logs_an_unknown_number()
    {
        _world.Repository.Events["season-1"] = SeasonWorld.SeasonOf(1, _first);
        _world.Repository.Events["season-2"] = SeasonWorld.SeasonOf(2, _second);
        var console = _world.Level.Resolve<ISeasonPassDecisionModelCheatModifier>();

        console.OverrideSeason(2);
        Assert.Equal("season-2", _world.Section.CurrentSeason!.MetaSavegame.SeasonId);
        // Tried while season 2 is current, so that the check can tell an ignored number from a
        // cleared season; only 0 clears it.
        console.OverrideSeason(7);
        Assert.Equal("season-2", _world.Section.CurrentSeason!.MetaSavegame.SeasonId);
        Assert.Contains("No tracked season numbered 7", _world.Logger.Errors);
        console.OverrideSeason(0);
        Assert.Null(_world.Section.CurrentSeason);
    }
}
