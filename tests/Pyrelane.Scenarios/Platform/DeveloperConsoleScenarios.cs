using System.Globalization;
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Cheats;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.Shell.Environment;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Notifications;

namespace Pyrelane.Scenarios.Platform;

/// <summary>A developer's build: the console's options, used through its rows as a developer clicks and types them.</summary>
public sealed class DeveloperConsoleScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 21, debugBuild: true);

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts in the city with a driver of its
    /// own and no option touched.
    /// </summary>
    public DeveloperConsoleScenarios() => _game.RunUntil(() => _game.InCity, maxFrames: 1200, what: "in the city");

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private CheatConsoleView View => GameRoot.Resolve<CheatConsoleController>().View;

    [Fact]
    public void The_level_bounds_path_searches_to_500_cells_a_frame_and_the_console_moves_the_bound_and_the_fixed_step()
    {
        // Checked before the console is opened: the bound comes from the level and not from the
        // console.
        Assert.Equal(500, _game.Host.Engine.Tree.Navigation.IterationsPerFrame);
        Open();
        Assert.Equal("500", Field<PerformanceCheatContainer>(nameof(PerformanceCheatContainer.NavMeshIterationsPerFrame)).Text.Value);

        Enter<PerformanceCheatContainer>(nameof(PerformanceCheatContainer.NavMeshIterationsPerFrame), "120");
        Enter<TimeCheatsContainer>(nameof(TimeCheatsContainer.TimeScale), "2");

        Assert.Equal(120, _game.Host.Engine.Tree.Navigation.IterationsPerFrame);
        Assert.Equal(2, _game.Host.Engine.TimeScale);
        // The fixed step grows with the time scale: at 2 it is about 0.0333 s in place of 0.0167
        // s.
        Assert.Equal(2 * 0.016666668, _game.Host.Frames.FixedStep.TotalSeconds, 1e-6);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_environment_switch_stores_its_choice_and_stopping_the_override_removes_it()
    {
        Open();
        Switch<VorrelEnvironmentCheatContainer>(nameof(VorrelEnvironmentCheatContainer.UseProductionEnvironment));
        // The fallback of -1 tells a missing key from a stored 0, which is itself a choice, as the
        // second switch shows.
        Assert.Equal(1, _game.Preferences.GetInt(VorrelEnvironmentOverrideModel.Key, -1));
        Switch<VorrelEnvironmentCheatContainer>(nameof(VorrelEnvironmentCheatContainer.UseProductionEnvironment));
        Assert.Equal(0, _game.Preferences.GetInt(VorrelEnvironmentOverrideModel.Key, -1));

        Press<VorrelEnvironmentCheatContainer>(nameof(VorrelEnvironmentCheatContainer.StopOverridingEnvironment));
        // Asks for the key and not its value, since a leftover 0 would still be an override.
        Assert.False(_game.Preferences.HasKey(VorrelEnvironmentOverrideModel.Key));
        Assert.False(Toggle<VorrelEnvironmentCheatContainer>(nameof(VorrelEnvironmentCheatContainer.UseProductionEnvironment)).IsOn);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_server_time_typed_in_holds_the_connection_off_and_runs_on_until_the_connection_is_let_back()
    {
        var clock = GameRoot.Resolve<IServerTimeProvider>();
        _game.RunUntil(() => clock.NowUtc.Value.Year == 2030, what: "the server's time known");
        var chosen = new DateTime(2031, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        Open();

        // Written in the current culture, as a developer would type it.
        Enter<ServerTimeCheatContainer>(nameof(ServerTimeCheatContainer.ServerTime), chosen.ToString(CultureInfo.CurrentCulture));
        // Nobody clicked this switch: entering a time turns it on, so that the server cannot
        // overwrite the typed time.
        Assert.True(Toggle<ServerTimeCheatContainer>(nameof(ServerTimeCheatContainer.BlockServerConnection)).IsOn);
        _game.Advance(TimeSpan.FromSeconds(10));
        // The typed time runs on with the game: 10 s later it is ahead by about 10 s, with a
        // second either way for rounding and extra frames.
        Assert.InRange(clock.NowUtc.Value - chosen, TimeSpan.FromSeconds(9), TimeSpan.FromSeconds(11));

        Switch<ServerTimeCheatContainer>(nameof(ServerTimeCheatContainer.BlockServerConnection));
        _game.RunUntil(() => clock.NowUtc.Value.Year == 2030, what: "the real time fetched again");

        // Text that cannot be parsed is logged and leaves the clock alone, still in 2030.
        Enter<ServerTimeCheatContainer>(nameof(ServerTimeCheatContainer.ServerTime), "yesterday-ish");
        Assert.Contains(_game.Console.Errors, e => e.Contains("Unable to parse DateTime: yesterday-ish", StringComparison.Ordinal));
        Assert.Equal(2030, clock.NowUtc.Value.Year);
    }

    [Fact]
    public void The_outside_services_answer_the_console_with_a_test_notification_the_mediation_screen_and_an_error_report()
    {
        var tray = GameRoot.Resolve<NotificationPlatformStandIn>();
        var crashes = _game.Host.Project.Resolve<OutsideAnalyticsSdkStandIn>().CrashReports;
        // Counted beforehand, so the last check measures only what the button adds.
        var nonFatals = crashes.NonFatals.Items.Count;
        // Announced before the button is pressed, or the deliberate error would count as
        // unexpected at the end.
        _game.ExpectError("Cheat Error");
        Open();

        // The report goes to the log at the information level, which a headless console drops.
        Press<DataPrivacyCheatContainer>(nameof(DataPrivacyCheatContainer.LogSettings));

        Press<PushNotificationCheatContainer>(nameof(PushNotificationCheatContainer.ScheduleTestNotification));
        _game.Advance(TimeSpan.FromSeconds(2));
        // Scheduling again while one is pending leaves a single notification, not two.
        Press<PushNotificationCheatContainer>(nameof(PushNotificationCheatContainer.ScheduleTestNotification));
        var pending = Assert.Single(tray.Pending);
        Assert.Equal(("Test Title", "Test Text"), (pending.Notification.Title, pending.Notification.Text));
        // Nothing is due yet; the notification is delivered only after the full delay has been
        // advanced.
        Assert.Equal(0, tray.DeliverDue());
        _game.Advance(PushNotificationCheatContainer.Delay);
        Assert.Equal(1, tray.DeliverDue());

        Press<MediationCheatContainer>(nameof(MediationCheatContainer.ShowMediationDebugger));
        Assert.Contains("Mediation diagnostics", _game.VisibleTexts());
        _game.Click("Close");
        // A frame lets the closed screen leave the visible texts.
        _game.Frames();
        Assert.DoesNotContain("Mediation diagnostics", _game.VisibleTexts());

        Press<CrashReportsCheatContainer>(nameof(CrashReportsCheatContainer.LogError));
        Assert.Equal(nonFatals + 1, crashes.NonFatals.Items.Count);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_season_options_make_the_next_season_current_clear_it_and_add_move_and_remove_local_seasons()
    {
        var city = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var section = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<SeasonPassFeatureSavegame>();
        var tracking = city.Resolve<ISeasonPassTrackingModel>();
        // The stored season appears some time after the city does, and the lines below read it
        // without a null check.
        _game.RunUntil(() => section.CurrentSeason is not null, what: "with the calendar's season stored");
        var next = section.CurrentSeason!.MetaSavegame.SeasonNumber + 1;
        // The override works only on a tracked season, so this makes sure the next one is there to
        // be chosen.
        Assert.Contains(tracking.Seasons, s => s.Appearance.SeasonNumber == next);
        Open();

        // The current season's own options write its stored record.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.SeasonPoints), "450");
        Assert.Equal(450, section.CurrentSeason!.SeasonPoints);
        Switch<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.PremiumBought));
        Assert.True(section.CurrentSeason.IsPremiumOfferBought);

        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeasonId), next.ToString(CultureInfo.InvariantCulture));
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeason));
        // Read through the section again, because the override puts another season in place of the
        // one edited above.
        Assert.Equal(next, section.CurrentSeason!.MetaSavegame.SeasonNumber);
        // The row's label follows the model a frame later.
        _game.Frames();
        Assert.Contains(
            Row<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.CurrentSeasonNumber)).DescendantsAndSelf().OfType<Label>(),
            l => l.Text == next.ToString(CultureInfo.InvariantCulture));

        // Number 0 clears the current season. Two seconds are then played to show that the
        // calendar does not put one back.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeasonId), "0");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeason));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Null(section.CurrentSeason);

        // An unknown number is reported as an error and changes nothing, so the current season
        // stays empty.
        _game.ExpectError("No tracked season numbered 999");
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeasonId), "999");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeason));
        Assert.Contains(_game.Console.Errors, e => e.Contains("No tracked season numbered 999", StringComparison.Ordinal));
        Assert.Null(section.CurrentSeason);

        // The number stays in its field, so the update and remove buttons below act on season 77
        // too.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.SeasonNumber), "77");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.AddBackEndSeason));
        var added = Assert.Single(tracking.Seasons, s => s.Appearance.SeasonNumber == 77);
        Assert.True(added.IsLocal);
        // Neither time was typed, so these are the options' defaults: start 1 s and end 600 s
        // after the announcement.
        Assert.Equal((TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(600)), (added.StartAt - added.AnnouncedAt, added.EndAt - added.AnnouncedAt));

        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.StartInSeconds), "120");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.UpdateBackSeason));
        var moved = Assert.Single(tracking.Seasons, s => s.Appearance.SeasonNumber == 77);
        // The same server id shows that the season was changed in place and not added a second
        // time.
        Assert.Equal(added.ServerId, moved.ServerId);
        Assert.Equal(TimeSpan.FromSeconds(120), moved.StartAt - moved.AnnouncedAt);

        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.RemoveBackSeason));
        Assert.DoesNotContain(tracking.Seasons, s => s.Appearance.SeasonNumber == 77);
        _game.ExpectError("Couldn't find season with number 77");
        // Season 77 has just been removed, so the update finds nothing and reports it.
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.UpdateBackSeason));
        Assert.Contains(_game.Console.Errors, e => e.Contains("Couldn't find season with number 77", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void With_the_pass_unlocked_the_console_claims_a_reached_reward_once_and_a_season_marked_ready_to_reset_starts_anew()
    {
        var savegame = _game.Host.SceneScope((int)SceneIndex.Savegame)!;
        var section = savegame.Resolve<SeasonPassFeatureSavegame>();
        var gems = savegame.Resolve<IGemsPersistence>().Gems;
        var lessons = savegame.Resolve<ITutorialPoolPersistence>();
        // Completing these lessons is what unlocks the pass here; the season is announced only
        // afterwards.
        foreach (var lesson in new[] { TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial, TutorialType.CityEventBoostsTutorial })
            lessons[lesson].IsCompleted.Value = true;
        _game.RunUntil(() => _game.VisibleTexts().Any(static t => t.EndsWith(" has begun!", StringComparison.Ordinal)), what: "with the season announced");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Go!");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Held as an object, because the reset further down is recognised by a different object
        // taking its place.
        var season = section.CurrentSeason!;
        Open();
        // The row holds more than one label; the last one shows the value.
        Assert.Equal(
            nameof(SeasonPassState.Active),
            Row<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.SeasonState)).DescendantsAndSelf().OfType<Label>().Last().Text);

        // 250 points reach level 2; the claim pays a reached reward once, on either road, and an unreached one not at all.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.SeasonPoints), "250");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Taken after the points are in, so the differences below come from claims alone.
        var before = gems.Value;
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimRewardsAtSeasonPassLevel), "1");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimReward));
        // Pressed twice on purpose: the gems rise by 10 and not 20, and the premium road's reward
        // 1 stays unclaimed.
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimReward));
        Assert.Equal(before + 10, gems.Value);
        Assert.True(season.FreeObjectivesSavegame.Objectives.Single(static o => o.ObjectiveId == 1).IsClaimed);
        Assert.False(season.PremiumObjectivesSavegame.Objectives.Single(static o => o.ObjectiveId == 1).IsClaimed);

        // The level field still says 1, so this claims the same level on the premium road: 40 more
        // gems, 50 in all.
        Switch<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimRewardsPremium));
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimReward));
        Assert.Equal(before + 10 + 40, gems.Value);
        Assert.True(season.PremiumObjectivesSavegame.Objectives.Single(static o => o.ObjectiveId == 1).IsClaimed);

        // The premium switch is still on. 250 points do not reach level 5, so the total stays at
        // 50 above the start.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimRewardsAtSeasonPassLevel), "5");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.ClaimReward));
        Assert.Equal(before + 10 + 40, gems.Value);
        Assert.False(season.PremiumObjectivesSavegame.Objectives.Single(static o => o.ObjectiveId == 5).IsClaimed);

        // Ready to reset, the running season is dropped and, as it still qualifies, stored again from nothing.
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.MarkCurrentAsReadyToReset));
        // Compared by reference, since the season returns under the same id; the pattern skips
        // frames in which there is none.
        _game.RunUntil(() => section.CurrentSeason is { } again && !ReferenceEquals(again, season), what: "with the season stored anew");
        _game.Advance(TimeSpan.FromSeconds(1));
        var anew = section.CurrentSeason!;
        Assert.Equal(season.MetaSavegame.SeasonId, anew.MetaSavegame.SeasonId);
        // The 250 points and the claims are gone, which shows that a new record was made and the
        // old one not put back.
        Assert.Equal(0, anew.SeasonPoints);
        Assert.DoesNotContain(anew.FreeObjectivesSavegame.Objectives.Concat(anew.PremiumObjectivesSavegame.Objectives), static o => o.IsClaimed);
        Assert.Equal(
            nameof(SeasonPassState.Active),
            Row<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.SeasonState)).DescendantsAndSelf().OfType<Label>().Last().Text);

        // Clears the season first, as the error below is reported only when there is no current
        // one.
        Enter<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeasonId), "0");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.OverrideSeason));
        _game.ExpectError("No Current Season to mark as ready to reset");
        Press<SeasonPassCheatContainer>(nameof(SeasonPassCheatContainer.MarkCurrentAsReadyToReset));
        Assert.Contains(_game.Console.Errors, e => e.Contains("No Current Season to mark as ready to reset", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_player_build_binds_none_of_the_console()
    {
        // A second driver with the constructor's seed but without the debug flag, so the build is
        // what differs.
        using var player = new GameDriver(seed: 21);
        player.RunUntil(() => player.InCity, maxFrames: 1200, what: "in the city");
        var root = player.Host.SceneScope((int)SceneIndex.GameRoot)!;
        Assert.False(root.TryResolve<ICheatConsole>(out _));
        Assert.False(root.TryResolve<ServerTimeCheatContainer>(out _));
        // The bound of 500 holds here as well, where no console could have set it.
        Assert.Equal(500, player.Host.Engine.Tree.Navigation.IterationsPerFrame);
    }

    private void Open()
    {
        // The console opens on F1; the frame lets it appear before its rows are used.
        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
    }

    private Element Row<T>(string member)
        where T : AbstractCheatContainer
    {
        // Single fails unless exactly one container of this type is registered, so a wrong type
        // shows up here and not as a missed click.
        var container = GameRoot.Resolve<ICheatConsole>().Containers.OfType<T>().Single();
        // Rows are keyed by container and member name, which is why callers pass nameof and a
        // renamed member breaks the build, not the lookup.
        var row = View.Rows[(container, member)];
        // Scrolled into view first, since a click needs the row on screen; two frames let the new
        // position settle.
        View.Options.ScrollTo(row, 0);
        _game.Frames(2);
        return row;
    }

    private TextField Field<T>(string member)
        where T : AbstractCheatContainer => Row<T>(member).DescendantsAndSelf().OfType<TextField>().Single();

    private Toggle Toggle<T>(string member)
        where T : AbstractCheatContainer => Row<T>(member).DescendantsAndSelf().OfType<Toggle>().Single();

    /// <summary>
    /// Flips the option rather than setting it: a second call turns it back, so the caller must
    /// know its state beforehand.
    /// </summary>
    private void Switch<T>(string member)
        where T : AbstractCheatContainer
    {
        _game.Click(Toggle<T>(member).Button);
        _game.Frames();
    }

    private void Press<T>(string member)
        where T : AbstractCheatContainer
    {
        // Fits rows with exactly one button.
        _game.Click(Row<T>(member).DescendantsAndSelf().OfType<KitButton>().Single());
        _game.Frames();
    }

    /// <summary>Clicks into the option's field, types the text over it and presses Enter.</summary>
    private void Enter<T>(string member, string text)
        where T : AbstractCheatContainer
    {
        var field = Field<T>(member);
        _game.Click(field);
        // The whole text is replaced at once, whatever the field held before; the Enter key below
        // then submits it to the option.
        field.Text.Value = text;
        _game.Host.Input.Key(InterfaceKey.Enter);
        _game.Frames();
    }
}
