/*
 * Plays the daily cat rescue through a driven game: the scenarios click what a player would click,
 * then read panels, models and cash back out of the scene scopes. A scenario begins with
 * ReachRescuingCity, which upgrades station 1 until the rescue starts, and then WaitForPanel,
 * because the panel opens by itself. "Find cats" has to close that panel before Tap can work,
 * since Tap waits for it to be gone. Payouts are measured as differences in CashBesidesHours,
 * which depends on the hourly subscription being renewed after a restart.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The daily cat rescue on a device five hours west of UTC, whose clock starts at 19:00 local time on the last day of
/// 2029: cats rescued from the trees fill the pot, and every way out of the full panel pays it exactly once.
/// </summary>
public sealed class CatRescueScenarios : IDisposable
{
    /// <summary>
    /// A fixed offset without daylight saving, so local midnight falls at 05:00 UTC. The scenarios
    /// that approach midnight give their instants in UTC: 04:59:57 there is 23:59:57 on the device.
    /// </summary>
    private static readonly TimeZoneInfo _utcMinusFive = TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5");

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no savegame, clock or
    /// subscription carries over from one scenario to the next.
    /// </summary>
    private readonly GameDriver _game = new(seed: 43);
    /// <summary>
    /// Filled by the subscription made in ReachRescuingCity and again after a restart. Amounts from
    /// before a restart stay in the list, which does no harm because cash is compared only as a
    /// difference between two readings.
    /// </summary>
    private readonly List<double> _hourly = [];

    /// <summary>
    /// Set before any frame has run, so the rescue's first day is already reckoned in this zone.
    /// Scenarios that restart the game set it again themselves.
    /// </summary>
    public CatRescueScenarios() => _game.TimeZone = _utcMinusFive;

    public void Dispose() => _game.Dispose();

    /// <summary>The loaded city's scope.</summary>
    private Scope City => _game.Host.SceneScope(_game.Host.Engine.Tree.ActiveScene!.Index)!;

    /// <summary>
    /// Like the other scope properties, this looks the scope up anew on each use, so it follows a
    /// restart or a change of city. The scope exists only while its scene is loaded, hence
    /// ReachCity comes first.
    /// </summary>
    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Resolved through the active city's scope, so after SwitchTo it is the new city's rescue that
    /// is read.
    /// </summary>
    private ICatRescueModel Rescue => City.Resolve<ICatRescueModel>();

    private CatRescuePanelView Panel => GameRoot.Resolve<CatRescuePanelView>();

    private CatRescueButtonView Button => GameRoot.Resolve<CatRescueButtonView>();

    /// <summary>The cash less the hourly profits, which fall due on their own as the scenario plays.</summary>
    private double CashBesidesHours => City.Resolve<ICashPersistence>().Cash.Value - _hourly.Sum();

    /// <summary>
    /// Being in the city is not enough by itself: scene work may still be running, and the scopes
    /// are used right after this returns.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    /// <summary>Past the introduction, with station 1 bought up far enough for the city to take part in the rescue.</summary>
    private void ReachRescuingCity(CityId city = CityId.IdleCity)
    {
        // The savegame scope is needed by the next line, so the city has to be reached before the
        // introduction can be marked as completed.
        ReachCity();
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        if (city != CityId.IdleCity)
        {
            // A player who has come this far has long finished the lessons, whose dialogs would hold the camera.
            foreach (var lesson in Enum.GetValues<TutorialType>().Where(static t => t is not (TutorialType.CityEventBoostsTutorial or TutorialType.CityEventTutorial)))
                Savegame.Resolve<ITutorialPoolPersistence>()[lesson].IsCompleted.Value = true;
            SwitchTo(city);
        }

        // Resolved only after a possible switch, so that the station, the cash and the upgrade
        // count all belong to the city the scenario plays in.
        var station = City.Resolve<IFireStationModels>().GetFireStation(1);
        // Pays for the upgrades below. What is left over does not matter, because scenarios take
        // their cash baseline later.
        City.Resolve<ICashPersistence>().Cash.Value = 10_000_000;
        var upgrades = City.Resolve<Game.FireStation.Items.IAreaUpgradesCountModel>().GetTotalItemUpgrades(city);
        // A player this far along has grown every room of the first station.
        foreach (var area in station.AreaModelPool.GetAreas())
            area.SetLevel(area.MaxLevel);
        // Read from the shipped configuration, so the helper follows a change of the threshold
        // without being edited.
        var required = Game.CatRescue.Config.CatRescueConfig.Shipped.MinTotalMainMapUpgrades;
        var items = station.UpgradeableItemPool.GetAllUpgradeableItems().ToList();
        // The list of items is fixed, but CanUpgrade is read again on each pass, so the first item
        // that can still grow is raised until it cannot, and then the next one. The loop ends at
        // the required count or when no item can be upgraded; the assertion below tells the two
        // apart.
        while (upgrades.Value < required && items.FirstOrDefault(static i => i.UpgradeModel.CanUpgrade.Value) is { } next)
            next.UpgradeModel.Upgrade();

        // Fails here with the count reached, instead of later as a wait for a panel that does not
        // come.
        Assert.True(upgrades.Value >= required, $"station 1 reaches only {upgrades.Value} upgrades of {required}");
        // Has to be in place before a scenario first reads CashBesidesHours; an hourly profit
        // missed between two readings would look like a payout of the rescue.
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourly.Add);
        // A city this far along asks to be rated first; the player declines, as a long-time player did long ago.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Not really"), what: "asking to rate the game");
        // The text can be found before the dialog has had time to settle, so the click comes sixty
        // frames later. The follow-up question is treated the same way.
        _game.Frames(60);
        _game.Click("Not really");
        _game.RunUntil(() => _game.VisibleTexts().Contains("No, thanks"), what: "offering to write instead");
        _game.Frames(60);
        _game.Click("No, thanks");
    }

    /// <summary>Travels to <paramref name="city"/>, bought for the player, and waits until it has loaded.</summary>
    private void SwitchTo(CityId city)
    {
        // The city needs a savegame before it can be travelled to, and one is created only if the
        // player does not own the city yet.
        var cities = City.Resolve<ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(city))
            cities.CreateSavegame(city);
        City.Resolve<Game.Cities.Switching.ICitySwitchService>().SwitchTo(city);
        // The condition waited for below is still true of the old city at this point. Without
        // these frames the wait could end at once, before the switch has begun.
        _game.Frames(2);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
    }

    /// <summary>Waits until the panel is in and has popped fully open.</summary>
    private void WaitForPanel(Func<bool> shown, string what)
    {
        // The extra second follows the condition, so a caller may click the panel's buttons
        // straight away. A scenario that cares about the moment of opening must not use this
        // helper.
        _game.RunUntil(shown, maxFrames: 60 * 20, what: what);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Looks over a spot of <paramref name="type"/> until its trouble comes up, taps it and tells what it paid.</summary>
    private double Tap(ClickableEventType type)
    {
        // Takes the first view of the type, so repeated calls return to the same spot for as long
        // as the views keep their order: five cats can come from one tree, one after another.
        var view = City.Resolve<StreetEventsScene>().Views.First(v => v.Type == type);
        // View and model are paired by position alone; Single fails the scenario if no model, or
        // more than one, stands at that spot.
        var model = City.Resolve<IClickableEventModelPool>().Models.Single(m => m.Position == view.Position);
        City.Resolve<IGameCameraController>().FocusOn(view.Position, 1, CameraZoomLevel.Default);
        // All three conditions are needed for the click to count: the model must be active, its
        // bubble on screen, and the rescue's panel out of the way. With the panel left open, this
        // wait runs out of frames.
        _game.RunUntil(() => model.State.Value == ClickableEventState.Active && view.BubbleButton.IsShown && !Panel.IsShown,
            maxFrames: 60 * 90, what: $"with trouble at the {type} spot");
        var paid = new List<double>();
        // Subscribed before the click so the payment cannot be missed, and dropped when the method
        // returns so the payment of a later tap is not counted here.
        using var listening = model.OnCashRewarded.Subscribe(paid.Add);
        _game.Click(view.BubbleButton);
        // Fails on no payment as well as on a second one, so a returned amount stands for exactly
        // one reward.
        return Assert.Single(paid);
    }

    [Fact]
    public void The_local_days_rescue_fills_with_cats_alone_and_a_finished_video_pays_five_times_the_pot_once()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open on reaching the upgrades");
        // The rescue stores the zone it began with as whole hours from UTC, here -5.
        Assert.Equal(-5, Savegame.Resolve<Game.CatRescue.TimeSavegame>().CurrentTimeZone);
        Assert.Contains("0/5", _game.VisibleTexts());
        Assert.Contains("Rescue 5 cats from the trees to fill the pot!", _game.VisibleTexts());
        // The time left counts down while the panel is up, and is left alone while it is closed.
        var timeLeft = Panel.TimerText.Text;
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.NotEqual(timeLeft, Panel.TimerText.Text);
        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Button.IsShown);
        // Read again after closing, because the text went on changing for as long as the panel was
        // up.
        timeLeft = Panel.TimerText.Text;
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(timeLeft, Panel.TimerText.Text);

        // These two pay cash as well, since Tap insists on a payment, but only a cat may raise the
        // count, which must still be 0 afterwards.
        Tap(ClickableEventType.BrokenHydrant);
        Tap(ClickableEventType.TreeOnFire);
        Assert.Equal(0, Rescue.CatCollectedAmount.Value);
        // Adds up what the five taps paid, to be compared with the reward the model has gathered
        // by itself.
        var pot = 0.0;
        for (var cat = 1; cat <= 5; cat++)
            pot += Tap(ClickableEventType.CatInTree);
        WaitForPanel(() => Panel.IsShown, "with the full pot shown");
        Assert.Equal(pot, Rescue.RewardAmount, 6);
        Assert.True(Panel.RewardContent.IsShown);
        Assert.Contains("Get x5", _game.VisibleTexts());

        // Taken while the pot is still unpaid. With a pot of 100, the cash apart from hourly
        // profits must end exactly 500 higher, neither 100 nor 600.
        var before = CashBesidesHours;
        // The button does not take a click until a video is available, so clicking at once could
        // do nothing.
        _game.RunUntil(() => Panel.ClaimX5Button.Interactable, what: "with a video ready");
        _game.Click(Panel.ClaimX5Button.Button);
        // Lets the video play on until it offers its "Collect reward" button.
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.RunUntil(() => !Panel.IsShown, what: "with the panel closed after the video");

        Assert.Equal(before + (5 * pot), CashBesidesHours, 3);
        Assert.True(Rescue.ReceivedReward.Value);
        Assert.False(Button.IsShown);
        // Time for a second payment to arrive, if one were still under way; the same sum is then
        // checked again.
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(before + (5 * pot), CashBesidesHours, 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_pot_filled_while_the_player_is_busy_opens_at_the_next_calm_moment_its_buttons_held_as_it_comes()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open on reaching the upgrades");
        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(1));
        for (var cat = 1; cat <= 5; cat++)
            Tap(ClickableEventType.CatInTree);

        // The player goes on dragging the city about, a short drag a second: the full pot waits for her to rest.
        var centre = _game.Host.Engine.Tree.MainCamera!.ScreenSize / 2;
        // Each drag is followed by one second of rest, which must be too short to count as calm.
        // The check inside the loop names the drag after which the panel came too early.
        for (var drag = 1; drag <= 5; drag++)
        {
            // Press, move and release are kept apart by frames so that the game sees a drag of 30
            // pixels rather than a single change within one frame.
            _game.Host.Input.PointerDown(0, centre);
            _game.Frames(2);
            _game.Host.Input.PointerMove(0, centre + new System.Numerics.Vector2(30, 0));
            _game.Frames(2);
            _game.Host.Input.PointerUp(0, centre + new System.Numerics.Vector2(30, 0));
            _game.Advance(TimeSpan.FromSeconds(1));
            Assert.False(Panel.IsShown, $"the full pot opened {drag} s into the player's drags");
        }

        // Waits directly instead of through WaitForPanel, whose extra second would carry the
        // scenario past the moment in which the buttons are held.
        _game.RunUntil(() => Panel.IsShown, maxFrames: 60 * 5, what: "with the full pot shown once the player rests");
        var buttons = Panel.DescendantsAndSelf().OfType<Pyrelane.Engine.Interface.Elements.ReactiveButton>().Where(static b => b.IsShown).ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something first.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, static b => Assert.True(b.IsHeld, $"{b.Name} takes a click as the pot opens"));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Find_cats_brings_a_cat_tree_to_the_middle_of_the_window_and_says_to_click_its_cat()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open on reaching the upgrades");
        var banners = new List<string>();
        // Subscribed before the click, so a banner raised by it is caught. The text arrives as a
        // function that may be null, which is noted as an empty string.
        using var listening = GameRoot.Resolve<Game.Shell.Views.Feedback.ITextBannerService>().OnNextBannerText
            .Subscribe(text => banners.Add(text?.Invoke() ?? string.Empty));
        var trees = City.Resolve<StreetEventsScene>().Views.Where(static v => v.Type == ClickableEventType.CatInTree).ToList();
        Assert.NotEmpty(trees);

        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Panel.IsShown);
        var window = _game.Interface.PixelSize;
        // Middle means less than a quarter of the window from its centre on both axes: in a window
        // 1000 pixels wide, an X between 250 and 750. The query is lazy, so positions are
        // projected when the assertion below enumerates it, after the camera has moved.
        var inMiddle = trees.Where(tree =>
        {
            var (pixels, inFront) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(tree.Position);
            // A point behind the camera can still project to coordinates inside the window, so
            // being in front is checked as well.
            return inFront && Math.Abs(pixels.X - (window.X / 2)) < window.X / 4 && Math.Abs(pixels.Y - (window.Y / 2)) < window.Y / 4;
        });
        Assert.NotEmpty(inMiddle);
        Assert.Contains(banners, static b => b.Contains("click", StringComparison.Ordinal) && b.Contains("tree", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Find_cats_with_none_waiting_brings_a_cat_up_in_the_tree_it_shows_and_its_bubble_rescues_it()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open on reaching the upgrades");
        var pool = City.Resolve<IClickableEventModelPool>();
        // The scenario's premise: no spot has trouble yet, so a cat found afterwards must have
        // been brought up by "Find cats" itself.
        Assert.DoesNotContain(pool.Models, static m => m.State.Value != ClickableEventState.Inactive);
        var banners = new List<string>();
        using var listening = GameRoot.Resolve<Game.Shell.Views.Feedback.ITextBannerService>().OnNextBannerText
            .Subscribe(text => banners.Add(text?.Invoke() ?? string.Empty));

        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(2));
        var window = _game.Interface.PixelSize;
        // Gathers the cat trees that have their bubble up, stand near the middle of the window and
        // have an active model. Turning the result into a list keeps the view found now, which is
        // clicked at the end after the second look.
        var cats = City.Resolve<StreetEventsScene>().Views.Where(view =>
        {
            var (pixels, inFront) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(view.Position);
            return view.Type == ClickableEventType.CatInTree && view.BubbleButton.IsShown && inFront
                && Math.Abs(pixels.X - (window.X / 2)) < window.X / 4 && Math.Abs(pixels.Y - (window.Y / 2)) < window.Y / 4
                && pool.Models.Single(m => m.Position == view.Position).State.Value == ClickableEventState.Active;
        }).ToList();
        var cat = Assert.Single(cats);
        // Compares the whole list, so a second banner fails the scenario just as a different
        // wording does.
        Assert.Equal(["A cat is stuck up this tree: click it to rescue it!"], banners);

        // A second look finds the same cat rather than calling another down.
        _game.Click(Button.Button);
        WaitForPanel(() => Panel.IsShown, "with the panel open again from the HUD");
        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(2));
        // Counts active models of all types across the city, so another cat called down anywhere
        // would show.
        Assert.Single(pool.Models, static m => m.State.Value == ClickableEventState.Active);

        _game.Click(cat.BubbleButton);
        _game.RunUntil(() => Rescue.CatCollectedAmount.Value == 1, maxFrames: 60 * 10, what: "with the cat rescued");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_capitals_rescue_fills_from_its_own_cat_trees()
    {
        // Beyond the first city the helper also completes the lessons and travels there before it
        // upgrades the station.
        ReachRescuingCity(CityId.CapitalCity);
        WaitForPanel(() => Panel.IsShown, "with the capital's rescue panel open on reaching the upgrades");
        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Button.IsShown);

        var pot = 0.0;
        // Tap resolves views and models through the active city, so these cats come from the
        // capital's own trees.
        for (var cat = 1; cat <= 5; cat++)
            pot += Tap(ClickableEventType.CatInTree);
        WaitForPanel(() => Panel.IsShown, "with the capital's full pot shown");
        Assert.Equal(5, Rescue.CatCollectedAmount.Value);
        Assert.Equal(pot, Rescue.RewardAmount, 6);
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    [InlineData("failed video")]
    public void A_full_pot_left_untaken_opens_at_the_next_start_and_any_way_out_pays_it_once(string way)
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open");
        _game.Click("Find cats");
        // Fills the pot through the savegame instead of five taps, which gives a round, known
        // reward to check against.
        var rescue = Savegame.Resolve<ICatRescuePersistencePool>().GetPersistence(CityId.IdleCity);
        // The reward is written before the count, so the amount already stands when the fifth cat
        // makes the pot full.
        rescue.RewardAmount.Value = 1234;
        rescue.CollectedCatAmount.Value = 5;
        WaitForPanel(() => Panel.IsShown, "with the full pot shown");
        // Restarts with the pot shown but not taken; only what was saved can bring it back.
        _game.Restart();
        _game.TimeZone = _utcMinusFive;
        ReachCity();
        // The earlier subscription was made on the previous run's city, so hourly profits of the
        // new run need one of their own.
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourly.Add);
        WaitForPanel(() => Panel.IsShown && Panel.RewardContent.IsShown, "with the untaken pot shown at the start");
        // Read with the pot on screen, so the 1234 must not have been paid by the restart or by
        // the panel's opening.
        var before = CashBesidesHours;

        switch (way)
        {
            case "close":
                _game.Click(Panel.CloseButton);
                break;
            case "back":
                _game.Host.Input.Back();
                _game.Frames(2);
                break;
            default:
                // Makes the video fail to display. The player then gets the plain pot of 1234, not
                // five times it, which would be 6170.
                _game.Host.Project.Resolve<MediationSdkStandIn>().Mode = MediationStandInMode.DisplayFailure;
                _game.RunUntil(() => Panel.ClaimX5Button.Interactable, what: "with a video ready");
                _game.Click(Panel.ClaimX5Button.Button);
                break;
        }

        _game.RunUntil(() => !Panel.IsShown, what: $"with the panel closed by the {way}");
        // Leaves time for the panel to come back or for a second payment to land before both are
        // ruled out.
        _game.Advance(TimeSpan.FromSeconds(2));
        // Once gone it stays gone and holds nothing back.
        Assert.False(Panel.IsShown);
        Assert.False(GameRoot.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value);
        Assert.Equal(before + 1234, CashBesidesHours, 3);
        Assert.True(Rescue.ReceivedReward.Value);
        // Only the failed video is expected to leave an error, recognised by this part of its
        // text.
        if (way == "failed video")
            _game.ExpectError("told to fail");
    }

    [Fact]
    public void A_full_pot_at_a_start_with_the_welcome_back_waits_its_turn_after_the_offer_and_pays_once()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open");
        _game.Click("Find cats");
        var rescue = Savegame.Resolve<ICatRescuePersistencePool>().GetPersistence(CityId.IdleCity);
        rescue.RewardAmount.Value = 1234;
        rescue.CollectedCatAmount.Value = 5;
        WaitForPanel(() => Panel.IsShown, "with the full pot shown");
        // Away for ten minutes: the start greets with both the untaken pot and the absence's offer. The pot waits for
        // its turn among the start-up popups: never under the loading screen, never beside the offer.
        _game.Restart(TimeSpan.FromMinutes(10));
        _game.TimeZone = _utcMinusFive;
        // Each panel as it opens, and what stood on screen as it did, heard from as soon as the game root is up.
        var opened = new List<string>();
        IDisposable? listening = null;
        // Returns true in all cases so it can stand in a wait's condition and run at each check.
        // It subscribes once, at the first check that finds the game root, which is early enough
        // to hear panels opened while the city is still loading.
        bool Listening()
        {
            if (listening is null && _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root)
            {
                // An entry is the panel's type name plus a suffix for a bad moment, such as
                // "CatRescuePanelView over the welcome back". The final comparison expects the
                // bare name, so a suffix fails it.
                listening = root.Resolve<IPanelManagementService>().PanelOpened.Subscribe(type => opened.Add(type.Name
                    + (_game.Host.Engine.Scenes.IsLoaded((int)SceneIndex.LoadingScreen) ? " under the loading screen" : "")
                    + (type != typeof(IdleCashPanelView) && root.Resolve<IOpenedPanelProvider>().IsPanelOpened<IdleCashPanelView>()
                        ? " over the welcome back" : "")));
            }

            return true;
        }

        // Listening stands first because && stops at the first false operand; placed last, it
        // would not run until the city was ready.
        _game.RunUntil(() => Listening() && _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourly.Add);
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), maxFrames: 60 * 20, what: "with the welcome-back offer");
        // Four seconds in which the pot's panel could push in beside the offer; it must stay away.
        _game.Advance(TimeSpan.FromSeconds(4));
        Assert.False(Panel.IsShown);
        var beforeOffer = CashBesidesHours;
        _game.Click("Continue");

        WaitForPanel(() => Panel.IsShown && Panel.RewardContent.IsShown, "with the untaken pot after the offer");
        listening?.Dispose();
        // The pot's panel opened once, after the offer, and over nothing.
        Assert.StartsWith(nameof(IdleCashPanelView), opened[0], StringComparison.Ordinal);
        // Filtering by prefix keeps entries with a suffix in the list, so one comparison proves
        // both that the panel opened once and that nothing was wrong around it.
        Assert.Equal([nameof(CatRescuePanelView)], opened.Where(static o => o.StartsWith(nameof(CatRescuePanelView), StringComparison.Ordinal)));
        var before = CashBesidesHours;
        // The offer's payment is not an hourly profit, so it shows up in this difference. The new
        // baseline keeps it out of the pot's 1234.
        Assert.True(before > beforeOffer, "the offer's Continue paid the absence");
        Assert.False(Rescue.ReceivedReward.Value);
        _game.Click(Panel.CloseButton);
        _game.RunUntil(() => !Panel.IsShown, what: "with the panel closed");
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(Panel.IsShown);
        Assert.Equal(before + 1234, CashBesidesHours, 3);
        Assert.True(Rescue.ReceivedReward.Value);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_button_goes_at_the_windows_end_and_returns_empty_at_local_midnight_also_across_a_minimise_and_a_new_zone()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open");
        _game.Click("Find cats");
        // A count above zero, so that the 0 after midnight shows a reset and not merely a day
        // without cats.
        Savegame.Resolve<ICatRescuePersistencePool>().GetPersistence(CityId.IdleCity).CollectedCatAmount.Value = 2;
        // The device travels two zones east; the rescue keeps the clock it began with.
        _game.TimeZone = TimeZoneInfo.CreateCustomTimeZone("UTC-3", TimeSpan.FromHours(-3), "UTC-3", "UTC-3");
        var local = City.Resolve<ILocalTimeModel>();
        // The clock began at midnight UTC, which is 19:00 in the first zone and would be 21:00 in
        // the new one.
        Assert.Equal(19, local.TimeNow.Hour);

        // Stays away for exactly as long as is left until 23:59:57 in the rescue's own zone, three
        // seconds before its midnight.
        _game.Minimise(new DateTime(2030, 1, 1, 4, 59, 57) - _game.Clock.Now.UtcDateTime);
        _game.RunUntil(() => !Button.IsShown, maxFrames: 60 * 4, what: "without the button after the window's end");
        Assert.True(Rescue.EndEvent.Value);
        // Proves that the button went because the window ended, while the old day was still
        // running.
        Assert.Equal(23, local.TimeNow.Hour);

        // Away over midnight: the day begins on the first tick back.
        _game.Minimise(TimeSpan.FromSeconds(3));
        _game.RunUntil(() => Button.IsShown, maxFrames: 60 * 2, what: "with the button back after midnight");
        Assert.False(Rescue.EndEvent.Value);
        Assert.Equal(0, Rescue.CatCollectedAmount.Value);
        Assert.Equal(0, local.TimeNow.Hour);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_days_panel_waits_for_a_fire_emergency_fought_over_local_midnight_and_opens_once_it_is_left()
    {
        ReachRescuingCity();
        WaitForPanel(() => Panel.IsShown, "with the rescue's panel open");
        _game.Click("Find cats");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Gives the player a captain to send into the fight; the lobby's list is used below.
        City.Resolve<Game.Captains.Models.ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        // The evening goes by in play, to a quarter minute before local midnight.
        _game.Clock.SetNow(new DateTimeOffset(2030, 1, 1, 4, 59, 45, TimeSpan.Zero));
        _game.Advance(TimeSpan.FromSeconds(1));
        var emergency = GameRoot.Resolve<Game.FireEmergency.Panels.FireEmergencyPanelView>();
        _game.Click(GameRoot.Resolve<Game.Presentation.Hud.HudView>().BubbleGroup.Children.Single(static c => c.Name == "FireEmergencyBubble"));
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(emergency.ListView.Content.Children.Single(static c => c.Name == "FireEmergencyLevel1"));
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<Game.FireEmergency.Info.FireEmergencyInfoPanelView>().StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        var lobby = GameRoot.Resolve<Game.FireEmergency.Lobby.BattleScreenView>();
        // A captain has to be chosen before the battle is started.
        _game.Click(lobby.CaptainList.Content.Children.OfType<Game.FireEmergency.Lobby.CaptainBattleCardView>().First().Card);
        _game.Click(lobby.StartBattleButton);

        // Local midnight falls in the fight: the new day's rescue begins, its panel held back.
        _game.RunUntil(() => Rescue.ShowBubble.Value && City.Resolve<ILocalTimeModel>().TimeNow.Hour == 0, maxFrames: 60 * 20, what: "the new local day");
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.True(lobby.IsShown);
        Assert.False(Panel.IsShown);

        var result = GameRoot.Resolve<Game.FireEmergency.Result.FireEmergencyBattleResultPanelView>();
        // The fight plays out by itself, and its result can be left only once the button takes
        // clicks.
        _game.RunUntil(() => result.IsShown && result.ContinueButton.Interactable, maxFrames: 60 * 90, what: "the fight's result");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(Panel.IsShown);
        _game.Click(result.ContinueButton);
        // Back at the emergencies' list, which the player closes: the day's panel comes at the next calm moment.
        _game.Advance(TimeSpan.FromSeconds(4));
        Assert.False(Panel.IsShown);
        // Closes the emergencies' list, the last thing in the way of the day's panel.
        _game.Host.Input.Back();
        WaitForPanel(() => Panel.IsShown, "with the new day's panel after the fight");
        Assert.Equal(0, Rescue.CatCollectedAmount.Value);
        _game.AssertNoUnexpectedErrors();
    }
}
