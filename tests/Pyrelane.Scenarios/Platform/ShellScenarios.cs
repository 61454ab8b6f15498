/*
 * Drives a running city through the keyboard, the pointer and the scene services, and checks what
 * the player sees and what is left in memory. Each scenario has its own driver in _game, waits in
 * ReachCity and then takes services from the GameRoot or City scope. Leaks are found by comparing
 * numbers from Census or Count taken in the same state before and after a reload or a switch.
 * Waits after a reload need care, because the old city still meets the conditions until the change
 * has begun. The two nested classes supply a plain second panel for the stacking scenario.
 */
using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Panels.Quit;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Sessions;

namespace Pyrelane.Scenarios.Platform;

/// <summary>The shell in a running city: stacked panels, a frozen game, reloads, minimising and the console.</summary>
public sealed class ShellScenarios : IDisposable
{
    private const string QuitTitle = "Leave the station?";
    private const string NoticeTitle = "Station notice";
    /// <summary>
    /// Not read-only: the console scenarios replace it with a debug build. Dispose closes whichever
    /// driver is here at the end, so a replaced one has to be disposed by the scenario itself.
    /// </summary>
    private GameDriver _game = new(seed: 17);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Looked up anew on each use, because a reload replaces the scope. It is null before the
    /// city's scene exists, so call ReachCity first.
    /// </summary>
    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// The root scope may not exist yet in the first frames, hence the pattern. An initialised
    /// level is not enough while scenes are still being loaded or removed, so the engine must be
    /// idle too.
    /// </summary>
    private void ReachCity() => _game.RunUntil(
        () => _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
            && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
            && !_game.Host.Engine.Scenes.IsBusy,
        what: "in the city");

    [Fact]
    public void With_two_panels_stacked_escape_closes_only_the_top_one_and_panels_move_while_the_game_is_frozen()
    {
        ReachCity();
        // Frozen only once the city is up. From here on, panels can open and close only if they do
        // not depend on game time.
        _game.Host.Engine.TimeScale = 0;
        var quit = GameRoot.Resolve<CloseGamePanelView>();
        // Counts the opening itself, which the visible text could not tell from a panel opened
        // twice.
        var opened = 0;
        using var _ = quit.OnPanelOpened.Subscribe(_ => opened++);

        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Equal(1, opened);
        Assert.Contains(QuitTitle, _game.VisibleTexts());

        var notice = OpenNoticeOnTop();
        _game.Frames(30);
        // The quit question is drawn above every panel, a lesson's included; the back key still speaks to the top of the stack.
        Assert.Equal([NoticeTitle, QuitTitle], _game.VisibleTexts().Where(t => t is QuitTitle or NoticeTitle));
        // Compared by reference: the top of the stack is this very notice, even though the quit
        // question is drawn above it.
        Assert.Same(notice, GameRoot.Resolve<IOpenedPanelProvider>().OpenPanels.Peek());

        // The first press takes the notice, the second the quit question, which follows the order
        // of the stack and not that of drawing.
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.DoesNotContain(NoticeTitle, _game.VisibleTexts());
        Assert.Contains(QuitTitle, _game.VisibleTexts());

        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.DoesNotContain(QuitTitle, _game.VisibleTexts());
        // Leaving the quit question with the back key counts as staying.
        Assert.False(_game.Host.IsQuitRequested);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Three_city_reloads_leave_no_doubled_listeners_rows_or_clicks()
    {
        ReachCity();
        // Done before both counts, so that anything created at the first opening is already in the
        // first one and does not look like a leak.
        OpenAndCloseQuitDialog();
        var before = Census();

        for (var reload = 0; reload < 3; reload++)
        {
            // The old scope is remembered so that the wait below can tell the new city from it;
            // without this the condition would hold at once.
            var city = City;
            GameRoot.Resolve<ISceneManagementService>().ReloadGameScene();
            _game.RunUntil(() => _game.Host.SceneScope(CityConfig.LevelScene(0)) is { } next && next != city
                && next.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value && !_game.Host.Engine.Scenes.IsBusy,
                what: $"in the city after reload {reload + 1}");
            // Lets the closing animations run out, since the census also counts active tweens.
            _game.Frames(30);
        }

        OpenAndCloseQuitDialog();
        // The four numbers are compared together, so a single entry, element or tween too many
        // fails it.
        Assert.Equal(before, Census());

        // One press opens one dialog; its button ends the game once.
        var quits = 0;
        // Subscribed after the reloads: a button wired twice by them would raise the count to 2.
        using var _ = GameRoot.Resolve<Foundation.Dispatch.IDispatcher>().OnApplicationQuit().Subscribe(_ => quits++);
        _game.Host.Input.Back();
        _game.Frames(30);
        // Passes only if the title is shown exactly once, so a second dialog under the first would
        // be noticed.
        Assert.Single(_game.VisibleTexts(), QuitTitle);
        _game.Click("Quit");
        Assert.Equal(1, quits);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Minimising_counts_a_new_session_only_after_a_long_absence_and_a_new_day_once()
    {
        ReachCity();
        Assert.Equal((1, 1), Sessions());

        // Five minutes away keeps the session and, below, twenty minutes start a new one, so the
        // limit lies somewhere between the two.
        _game.Minimise(TimeSpan.FromMinutes(5));
        _game.Frames(10);
        Assert.Equal((1, 1), Sessions());

        _game.Minimise(TimeSpan.FromMinutes(20));
        _game.Frames(10);
        Assert.Equal((2, 1), Sessions());

        // Three days away add one session and one day played, not three: only days on which the
        // game is used count.
        _game.Minimise(TimeSpan.FromDays(3));
        _game.Frames(10);
        Assert.Equal((3, 2), Sessions());

        // Quitting stamps the end before the quit save, so a quick restart continues the session.
        _game.Quit();
        // Two minutes is less than the absence that kept the session above, so the restart must
        // leave both numbers at (3, 2).
        _game.Clock.Advance(TimeSpan.FromMinutes(2));
        _game = Restarted(_game);
        ReachCity();
        Assert.Equal((3, 2), Sessions());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void F1_opens_the_developer_console_above_everything_while_the_game_is_frozen()
    {
        // The driver made with the field is a player build, where F1 does nothing, so it is closed
        // and replaced by a debug build.
        _game.Dispose();
        _game = new GameDriver(seed: 17, debugBuild: true);
        ReachCity();
        _game.Host.Engine.TimeScale = 0;
        // Opens the quit question first, so that the console has something to lie above.
        _game.Host.Input.Back();
        _game.Frames(30);

        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
        Assert.Contains("Developer console", _game.VisibleTexts());
        // The last child of a layer is the one on top, and the console has just been opened.
        var console = _game.Interface.Layer(UiLayer.StandInDialogs).Children[^1];
        var centre = _game.Interface.CanvasSize / 2;
        // If nothing is hit the value is null, which fails the assertion just as a hit on another
        // element does.
        Assert.True(_game.Interface.HitTest(centre)?.IsDescendantOf(console), "the console should catch the pointer first");

        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
        Assert.DoesNotContain("Developer console", _game.VisibleTexts());
        // Closing the console must leave the panel below it open, so the key may not reach both.
        Assert.Contains(QuitTitle, _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_level_reload_replaces_the_citys_console_options_and_keeps_the_savegames_and_the_game_roots()
    {
        _game.Dispose();
        _game = new GameDriver(seed: 17, debugBuild: true);
        ReachCity();
        var console = GameRoot.Resolve<Game.Cheats.ICheatConsole>();
        // Copied to a list because the console's own collection changes during the reload.
        var before = console.Containers.ToList();
        Assert.Contains(before, c => c is Game.Cheats.Containers.CashCheatsContainer);
        // Names the options that belong to the city; whatever is not named is expected to survive
        // the reload as the same object. A new container made by the city has to be added here and
        // to the count below, or the comparison after the reload fails.
        var level = before.Where(c => c is Game.Cheats.Containers.UnlockCheatsContainer or Game.Cheats.Containers.FireStationCheats
            or Game.Cheats.Containers.IdleCashCheatsContainer or Game.Cheats.Containers.CameraCheatsContainer
            or Game.Cheats.Containers.FeedbackCheatsContainer or Game.Cheats.Containers.TutorialCheatContainer
            or Game.Captains.Cheats.CaptainCheatContainer
            or Game.Cheats.Containers.VorrelEnvironmentCheatContainer or Game.CloudSave.CloudSaveCheatContainer
            or Game.SeasonPass.Cheats.SeasonPassCheatContainer or Game.FireEmergency.Cheats.FireEmergencyCheats
            or Game.EventCities.Cheats.EventSchedulingCheatContainer or Game.EventCities.Cheats.ShopEventSchedulingCheatContainer
            or Game.Shop.Cheats.ShopCheatsContainer or Game.Shop.Discounts.DiscountedOffersCheatsContainer).ToList();
        // One for each type named above. It fails when one is missing or registered twice, before
        // the reload can hide it.
        Assert.Equal(15, level.Count);

        GameRoot.Resolve<ISceneManagementService>().ReloadGameScene();
        // The old city still meets ReachCity's conditions right after the call, so a few frames
        // pass for the reload to begin.
        _game.Frames(5);
        ReachCity();

        var after = console.Containers.ToList();
        // Containers are matched as objects. Those outside the city must be the same ones in the
        // same order, and no old city container may be left among them.
        Assert.Equal(before.Except(level), after.Intersect(before));
        // With the survivors fixed above, an equal count means as many new city containers came as
        // old ones went.
        Assert.Equal(before.Count, after.Count);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void F1_does_nothing_in_a_player_build()
    {
        ReachCity();
        _game.Host.Input.Key(InterfaceKey.F1);
        _game.Frames();
        Assert.DoesNotContain("Developer console", _game.VisibleTexts());
        // Looks for the element by name too, so a console that was built but kept hidden would
        // also fail.
        Assert.DoesNotContain(_game.Interface.Layer(UiLayer.StandInDialogs).Children, child => child.Name == "CheatConsole");
    }

    /// <summary>
    /// The request to open names only the panel's type, so the view and its controller must be set
    /// up first. They come from the city's scope, while the panel stack belongs to the game root.
    /// </summary>
    private NoticePanelView OpenNoticeOnTop()
    {
        var view = new NoticePanelView();
        City.Inject(view);
        City.Instantiate<NoticePanelController>(view);
        GameRoot.Resolve<IOpenPanelService>().OpenPanel<NoticePanelView>();
        return view;
    }

    /// <summary>
    /// The same key opens the quit question and then closes it, so this works only when no other
    /// panel is open. Each press gets 30 frames to finish moving.
    /// </summary>
    private void OpenAndCloseQuitDialog()
    {
        _game.Host.Input.Back();
        _game.Frames(30);
        _game.Host.Input.Back();
        _game.Frames(30);
    }

    [Fact]
    public void A_staffed_city_left_and_entered_again_leaves_none_of_its_figures_labels_on_the_interface()
    {
        ReachCity();
        var world = _game.Interface.Layer(UiLayer.WorldUi);
        SwitchTo(CityId.CapitalCity);
        // First count with the staffed city present; the last visit must come back to this number.
        var staffed = Count(world);
        // Shows that the staffed city really puts labels here, without which equal counts would
        // prove nothing.
        Assert.Contains(world.Children, static c => c.Name == "Over Fire staff");

        SwitchTo(CityId.IdleCity);
        // The home count is taken after one visit to the other city, and a second round trip must
        // not raise it.
        var home = Count(world);
        SwitchTo(CityId.CapitalCity);
        SwitchTo(CityId.IdleCity);

        Assert.Equal(home, Count(world));
        // The third switch to this city, and so the third of the log lines counted below.
        SwitchTo(CityId.CapitalCity);
        Assert.Equal(staffed, Count(world));
        // The player's log names each city switched to, never a scene by its number.
        Assert.Equal(3, _game.Console.Lines.Count(static l => l.EndsWith("Loading the city CapitalCity", StringComparison.Ordinal)));
        Assert.DoesNotContain(_game.Console.Lines, static l => l.Contains("of scene", StringComparison.Ordinal));
        // The fresh start's savegame was never written, and its line says so rather than showing a stamp that is no date.
        Assert.Contains(_game.Console.Lines, static l => l.EndsWith("taken from a fresh start, not saved yet", StringComparison.Ordinal));
        Assert.DoesNotContain(_game.Console.Lines, static l => l.Contains("0001-01-01", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    private void SwitchTo(CityId city)
    {
        // A switch may leave the city in any of five level scenes, so the last one with a scope is
        // taken. Last throws when no city is loaded.
        var level = Enumerable.Range(0, 5).Select(n => _game.Host.SceneScope(CityConfig.LevelScene(n))).Last(static s => s is not null)!;
        // A city not yet unlocked has no savegame to switch to, so one is created first. Later
        // visits find it there and reuse it.
        var cities = level.Resolve<ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(city))
            cities.CreateSavegame(city);
        level.Resolve<ICitySwitchService>().SwitchTo(city);
        // Gives the switch time to start; the city being left would otherwise satisfy the wait at
        // once.
        _game.Frames(2);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
        // Lets the new city settle for 60 frames, so that counts are taken from a steady
        // interface.
        _game.Frames(60);
    }

    /// <summary>What a leak would make grow: the long-lived owners' entries and the interface's elements.</summary>
    private (int Project, int GameRoot, int Elements, int Tweens) Census() => (
        ((Disposer)_game.Host.Project.Resolve<IDisposer>()).Count,
        ((Disposer)GameRoot.Resolve<IDisposer>()).Count,
        Count(_game.Interface.Layer(UiLayer.WorldUi).Parent!),
        _game.Host.Engine.Tweens.ActiveCount);

    /// <summary>
    /// Counts the element itself and everything below it: one with two childless children gives 3.
    /// </summary>
    private static int Count(Element element) => 1 + element.Children.Sum(Count);

    private (int Sessions, int Days) Sessions()
    {
        // Read from the savegame's scope, so the numbers are those of the savegame in use, also
        // after a restart.
        var record = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ISessionPersistence>();
        return (record.SessionsCount, record.UniqueDaysPlayed);
    }

    /// <summary>
    /// Restarts the driver in place and returns the same instance, so the field still owns the one
    /// driver to dispose.
    /// </summary>
    private static GameDriver Restarted(GameDriver game)
    {
        game.Restart();
        return game;
    }

    /// <summary>A second panel of the kit, opened over whatever is open.</summary>
    public sealed class NoticePanelView : PanelView
    {
        public NoticePanelView()
        {
            // The cover is added before the dialog and so lies beneath it, keeping the dialog's
            // button within reach.
            var cover = Kit.Dimmer();
            var dialog = Kit.Dialog(NoticeTitle, Kit.Paragraph("The trucks are washed."));
            Add(cover, dialog);
            Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
        }
    }

    /// <summary>Opens the notice on top of the stack, as a feature's own panel would.</summary>
    public sealed class NoticePanelController(
        NoticePanelView view, IPanelOpenOnTopStrategy strategy, IPanelControllerDependenciesProvider dependencies)
        : PanelController<NoticePanelView>(() => view, strategy, dependencies)
    {
        /// <summary>
        /// Nothing is left to fill in, because the view builds its whole content in its
        /// constructor.
        /// </summary>
        protected override void InitializeView()
        {
        }
    }
}
