/*
 * Plays the city list from a fresh game: cash is written straight into the savegame, the capital
 * is bought by a click, and the checks then read scopes, visible texts, files and live objects.
 * Every move between cities is awaited through SettledIn, because the level's scope changes with
 * the city, while the savegame's scope carries on across a switch and is replaced only by a
 * restart. The two layout scenarios use a driver of their own with a fixed start time, and the
 * memory scenario counts what is still alive after each switch.
 */
using Pyrelane.Art.Scenery;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Play;

/// <summary>The cities: the list, buying and moving to the capital, what each city keeps, and a reward on the way.</summary>
public sealed class CityScenarios : IDisposable
{
    private static readonly CityConfig _cities = CityConfig.Shipped();

    /// <summary>
    /// Taken from the shipped settings, so a changed price needs no change here: a player given the
    /// price plus 500,000 keeps 500,000 after buying.
    /// </summary>
    private static double CapitalPrice => _cities.GetSettings(CityId.CapitalCity).Cost;

    private readonly GameDriver _game = new(seed: 23);

    public void Dispose() => _game.Dispose();

    private Scope Root => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>
    /// Looked up anew at each use, because a switch loads another scene; the scope is there only
    /// while that city is loaded.
    /// </summary>
    private Scope Level(CityId city) => _game.Host.SceneScope(_cities.GetSettings(city).SceneIndex)!;

    /// <summary>
    /// Can be polled from the first frame: while the root scene is missing the pattern fails and
    /// the answer is false. The scene index is compared last, so a city that is fully loaded but is
    /// not the one asked for does not count.
    /// </summary>
    private bool SettledIn(CityId city) =>
        _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root
        && root.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value
        && !_game.Host.Engine.Scenes.IsBusy
        && _game.Host.Engine.Tree.ActiveScene?.Index == _cities.GetSettings(city).SceneIndex;

    [Fact]
    public void A_fresh_game_lists_the_cities_and_buying_the_capital_moves_there_for_good_keeping_each_citys_cash()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        // The music is made on a worker and starts on the frame after it is handed over.
        var music = Level(CityId.IdleCity).Resolve<ICityAudioController>().Made;
        // Waits in real time, as the worker does not depend on the game's frames; after a minute
        // the scenario fails instead of hanging.
        Assert.True(SpinWait.SpinUntil(() => music.IsCompleted, TimeSpan.FromMinutes(1)), "the music was never made");
        _game.Frames();
        Assert.Equal("city music", _game.Host.Platform.Audio.Music?.Name);
        _game.Click("Cities");
        _game.Frames(30);
        var shown = _game.VisibleTexts();
        Assert.Contains("1K", shown);
        Assert.Contains("You are here", shown);
        // The row of the city being played says it earns live, with no time away beside it.
        Assert.Contains("Earning live", shown);
        Assert.DoesNotContain("0s", shown);
        // The goal reads as cash held over price with the first city's cash sprite in between;
        // only the ending is matched, so text before it is free to differ.
        Assert.Contains(shown, t => t.EndsWith("1K/" + Game.Shell.Views.Blocks.InLineSprite.Get(
            Game.Shell.Views.Blocks.InlineSpriteTag.CashIdleCity, 0) + "210M", StringComparison.Ordinal));
        // The first argument is the superset: all four names must be on the screen, and other
        // texts may be there too.
        Assert.Subset(shown.ToHashSet(), new HashSet<string> { "Brookfield", "Capital", "Dune Springs", "More cities" });

        var savegame = Savegame;
        savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = CapitalPrice + 500_000;
        savegame.Resolve<IGemsPersistence>().Gems.Value = 42;
        var clock = savegame.Resolve<IGameTimePersistence>();
        _game.Advance(TimeSpan.FromSeconds(2));
        var clockBefore = clock.GameTime.Value;
        var progress = new List<float>();
        // Subscribed before the click, so that the first steps of the load are not missed.
        using var _ = Root.Resolve<ILoadingState>().LoadingProgress.Subscribe(progress.Add);
        _game.Click(Level(CityId.IdleCity).Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        // Being settled is not enough here: the progress must also have reached 1 before the
        // recorded steps are judged.
        _game.RunUntil(() => SettledIn(CityId.CapitalCity) && Root.Resolve<ILoadingState>().LoadingProgress.Value >= 1,
            what: "in the capital");
        _game.Frames(30);

        // Values of 1 are dropped so that an earlier, finished load does not count, and repeats
        // are merged. The first four left must come in this order; later steps are not checked.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f], progress.Where(v => v < 1).Distinct().Take(4));
        var cash = savegame.Resolve<ICashPersistencePool>();
        // The price came out of the first city's own cash, the capital starts with 1,000 of its
        // own, and the gems are shared by both.
        Assert.Equal(500_000, cash.GetPersistence(CityId.IdleCity).Amount.Value);
        Assert.Equal(1000, Level(CityId.CapitalCity).Resolve<ICashPersistence>().Amount.Value);
        Assert.Equal(42, savegame.Resolve<IGemsPersistence>().Gems.Value);
        Assert.True(clock.GameTime.Value > clockBefore, "the clock goes on from where it was in the first city");
        Assert.True(Level(CityId.CapitalCity).Resolve<CityUnlockedPanelView>().IsShown);
        Assert.Contains(_game.VisibleTexts(), t => t.Contains("Welcome to Capital", StringComparison.Ordinal));

        _game.Restart();
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "back in the capital after a restart");
        // From here the savegame is resolved again, since the scope held in the local variable
        // belongs to the run before the restart.
        Assert.Equal([CityId.IdleCity, CityId.CapitalCity], Savegame.Resolve<ICityPersistencePool>().UnlockedCities);
        Assert.Equal(500_000, Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Amount.Value);
        Assert.Equal(42, Savegame.Resolve<IGemsPersistence>().Gems.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 1400)]
    public void With_this_weeks_event_town_listed_the_city_list_keeps_its_title_on_the_screen_and_scrolls_to_its_last_entry(int width, int height)
    {
        // The fixed start time keeps the event town on offer the same, whatever day the scenario
        // is run.
        using var game = new GameDriver(seed: 21, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        game.Host.Resize(width, height);
        EventCityPlay.OpenTheFeature(game);
        game.Click(EventCityPlay.Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(30);
        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<CitySelectionPanelView>();
        Assert.True(list.EventGroupView.OpenButton.IsShown);

        var title = list.Children.OfType<Art.Kit.Panel>().Single().TitleLabel;
        Assert.Equal("Cities", title.Text);
        Assert.InRange(title.CanvasBounds.Y, 0, game.Interface.CanvasSize.Y);
        // The scroll view is found two levels above the group of cities; a change in that nesting
        // fails here, as a missing parent or another type is refused.
        var scroll = Assert.IsType<Engine.Interface.Elements.ScrollView>(list.LocationGroupView.Parent?.Parent);
        // Without this, a list that fits its window would pass the scrolling checks below without
        // having scrolled.
        Assert.True(scroll.MaxOffset > 0, "the list is longer than its window");
        scroll.ScrollTo(scroll.MaxOffset, 0);
        game.Frames();
        // One canvas unit of slack allows for rounding in the layout.
        Assert.True(scroll.CanvasBounds.Bottom <= game.Interface.CanvasSize.Y + 1, $"the list's window reaches {scroll.CanvasBounds.Bottom}");
        Assert.True(list.LocationGroupView.CanvasBounds.Bottom <= scroll.CanvasBounds.Bottom + 1, "the last city scrolls into the window");
        game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void With_this_weeks_event_town_listed_the_next_citys_unlock_button_shows_without_scrolling(string language)
    {
        using var game = new GameDriver(seed: 21, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        game.Host.Resize(1280, 800);
        EventCityPlay.OpenTheFeature(game);
        // Set before the list opens, because longer words can wrap, make rows taller and push the
        // button down.
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Presentation.Localization.ILocalizationService>().SetCurrentLanguageCode(language);
        game.Click(EventCityPlay.Level(game).Resolve<CitySelectionButtonView>().Button);
        game.Frames(30);
        var list = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<CitySelectionPanelView>();
        Assert.True(list.EventGroupView.OpenButton.IsShown);

        // The capital is the next goal of a player in the first town: its button is in sight as the list opens.
        var scroll = Assert.IsType<Engine.Interface.Elements.ScrollView>(list.LocationGroupView.Parent?.Parent);
        // Options whose unlock button is hidden are passed over, so this is the topmost city that
        // can still be unlocked; with none, First throws.
        var unlock = list.LocationGroupView.DescendantsAndSelf().OfType<CitySelectionOptionView>().Select(static o => o.UnlockButton)
            .First(static b => b.IsShown);
        var place = scroll.PlaceInContent(unlock);
        // Both sides are measured along the content. With an offset of 0 and a window of 600, a
        // button ending at 580 passes and one ending at 640 fails.
        Assert.True(place.Bottom <= scroll.Offset + scroll.ViewportLength,
            $"the unlock button ends {place.Bottom} down the list, which shows {scroll.ViewportLength}");
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Leaves_drift_before_the_camera_in_the_small_town_and_dust_in_the_capital_one_flock_a_city()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        // Two seconds' worth of frames at sixty a second, so that the emitters have particles out
        // before they are counted.
        _game.Frames(120);
        Assert.Equal(AmbientParticles.Leaves, CameraFlock().Look);
        Assert.NotEmpty(CameraFlock().Emitters.SelectMany(e => e.Particles));

        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = CapitalPrice + 500_000;
        _game.Click("Cities");
        _game.Frames(30);
        _game.Click(Level(CityId.IdleCity).Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "in the capital");
        _game.Frames(120);

        Assert.Equal(AmbientParticles.CityDust, CameraFlock().Look);
        Assert.NotEmpty(CameraFlock().Emitters.SelectMany(e => e.Particles));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Switching_between_two_cities_twenty_times_leaves_no_city_behind_in_memory()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = CapitalPrice + 500_000;
        _game.Click("Cities");
        _game.Frames(30);
        _game.Click(Level(CityId.IdleCity).Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "in the capital");
        _game.Frames(30);
        // Closes the welcome panel that buying the capital brings up, before the loop starts
        // clicking in the city.
        _game.Host.Input.Back();
        _game.Frames(30);

        var census = new WorldCensus();
        var counts = new List<WorldCount>();
        for (var visit = 1; visit <= 20; visit++)
        {
            // Odd visits go to the first city and even ones back to the capital, so visits 4 and
            // 20, at indexes 3 and 19, compare the same city.
            var (from, to) = visit % 2 == 1 ? (CityId.CapitalCity, CityId.IdleCity) : (CityId.IdleCity, CityId.CapitalCity);
            _game.Click("Cities");
            _game.Frames(30);
            // Both cities are owned by now, so the row is left through its switch button, not the
            // unlock button used above.
            _game.Click(Level(from).Resolve<ICitySelectionOptionViewPool>().GetView(to)!.SwitchButton);
            _game.RunUntil(() => SettledIn(to), what: $"in {to} on switch {visit}");
            _game.Frames(60);
            // The tree is taken in after every switch, so objects of a city left earlier that are
            // still held would raise the later counts.
            census.Take(_game.Host.Engine.Tree);
            counts.Add(census.Live());
        }

        // Each city left is the collector's: after the twentieth switch as much is alive as after the fourth, both in the capital.
        Assert.Equal(counts[3], counts[19]);
        // Guards the equality above, which two empty counts would also satisfy.
        Assert.True(counts[19].Objects > 100, $"the census met the capital's world: {counts[19]}");
        _game.AssertNoUnexpectedErrors();
    }

    private CameraParticleField CameraFlock()
    {
        var camera = _game.Host.Engine.Tree.MainCamera!.Owner;
        // Single fails on none as well as on two, so a field left over from the city before would
        // show up here.
        return Assert.Single(camera.GetComponentsInChildren<CameraParticleField>());
    }

    [Fact]
    public void Buying_the_capital_and_paying_gems_are_reported_to_analytics_with_where_they_happened()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        Savegame.Resolve<ICashPersistencePool>().GetPersistence(CityId.IdleCity).Cash.Value = CapitalPrice + 500_000;
        var gems = Savegame.Resolve<IPremiumCurrencyModel>();
        _game.Click("Cities");
        _game.Frames(30);
        _game.Click(Level(CityId.IdleCity).Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton);
        _game.RunUntil(() => SettledIn(CityId.CapitalCity), what: "in the capital");

        Savegame.Resolve<IGemsPersistence>().Gems.Value = 30;
        // One gem more than the 30 held must be refused and leave the balance whole, or the next
        // deduction of exactly 30 would fail.
        Assert.False(gems.TryDeduct(31, new([], [], "NotEnoughGemsProbe", null)));
        Assert.True(gems.TryDeduct(30, new([], [new(30, "PremiumCurrency", null)], "SkipComplexBuildTime", null)));
        _game.Frames(30);

        var reported = AnalyticsText();
        Assert.Contains("CityUnlocked", reported, StringComparison.Ordinal);
        Assert.Contains("CapitalCity", reported, StringComparison.Ordinal);
        Assert.Contains("SkipComplexBuildTime", reported, StringComparison.Ordinal);
        // A refused payment must leave no trace in the reports.
        Assert.DoesNotContain("NotEnoughGemsProbe", reported, StringComparison.Ordinal);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Every event analytics holds: those still waiting in its files and those the event hub received.</summary>
    private string AnalyticsText()
    {
        var hub = Root.TryResolve<EventHubStandIn>(out var h) ? string.Join("\n", h.Envelopes.Items) : string.Empty;
        // Paths containing "savegame" are left out, so that a city's name in the saved game cannot
        // pass for a reported event.
        var files = Directory.EnumerateFiles(_game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(static f => !f.Contains("savegame", StringComparison.OrdinalIgnoreCase))
            .Select(static f => File.ReadAllText(f));
        return hub + string.Join("\n", files);
    }

    [Fact]
    public void A_granted_gem_reward_shows_its_feedback_and_is_still_there_after_a_restart()
    {
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city");
        var level = Level(CityId.IdleCity);
        var reward = Root.Resolve<IFactory<int, double, RewardItem>>().Create(GameItemIds.Gems, 75);

        level.Resolve<IGameItemProcessorFacade<GameItemType>>().Process(reward);
        // Granting and showing are separate steps: the first call gives the gems, the second
        // brings up the panel whose texts are checked next.
        level.Resolve<IGameItemVisualFeedbackProcessorFacade>().Process(reward);
        _game.Frames(30);

        Assert.Contains("Reward", _game.VisibleTexts());
        // Only the ending is compared, as the amount may have a sign or a sprite before it.
        Assert.Contains(_game.VisibleTexts(), t => t.EndsWith("75", StringComparison.Ordinal));
        _game.Click("Collect");
        _game.Frames(30);
        Assert.DoesNotContain("Reward", _game.VisibleTexts());

        _game.Restart();
        _game.RunUntil(() => SettledIn(CityId.IdleCity), what: "in the first city after a restart");
        // Exactly 75 shows that the reward was saved and was granted only once, not again by the
        // click on Collect or by the restart.
        Assert.Equal(75, Savegame.Resolve<IGemsPersistence>().Gems.Value);
        _game.AssertNoUnexpectedErrors();
    }
}
