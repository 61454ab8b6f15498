/*
 * Plays the first city's economy headless through a driver and checks what reaches the player's
 * cash and screen. Each scenario first reaches the city, lets EarningCity buy and hire what the
 * first station needs, and only then starts recording hourly profits. Those profits keep arriving
 * while a scenario waits for a truck or a street event, so the cash checks subtract the recorded
 * sum to isolate the payment under test. The last scenario instead opens panels one after another
 * and compares their label texts between languages.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Statistics.BottleneckViews;
using Pyrelane.Game.Economy.Statistics.Panels;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The economy as a player past the introduction meets it: the coin at every game hour, the ad boost in what a call
/// pays, the three kinds of street trouble, the statistics' slowest room, and every panel following a switch of
/// language while it is open.
/// </summary>
public sealed class EconomyDoneScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 17);
    /// <summary>
    /// Filled by the subscription in ReachEarningCity, one entry for each profit received, and
    /// never cleared, so its sum covers the time since that subscription. Scenarios also use its
    /// count to notice a new hour.
    /// </summary>
    private readonly List<double> _hourly = [];

    public void Dispose() => _game.Dispose();

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IFireStationModel Station => City.Resolve<IFireStationModels>().GetFireStation(1);

    /// <summary>
    /// The first fire vehicle in the pool; payments are timed by following this one truck, so the
    /// pool must hold at least one.
    /// </summary>
    private IEmergencyVehicleModel Truck => Station.EmergencyVehicleModelPool.GetVehicles(IncidentType.Fire)[0];

    /// <summary>The cash less the hourly profits, which fall due on their own as the scenario plays.</summary>
    private double CashBesidesHours => City.Resolve<ICashPersistence>().Cash.Value - _hourly.Sum();

    /// <summary>
    /// Waits for scene loading to end as well, because the scopes read afterwards belong to loaded
    /// scenes.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    /// <summary>Past the introduction in a city that earns, its hourly profits recorded as they fall due.</summary>
    private void ReachEarningCity()
    {
        ReachCity();
        // Preparation sets the cash outright, so it comes before recording starts. No frame runs
        // between the two, so an hourly profit cannot slip in uncounted.
        EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourly.Add);
    }

    /// <summary>What the next call the truck brings home pays.</summary>
    private double NextCallPays()
    {
        // Waiting for Driving first matters: an idle truck would satisfy the second wait at once
        // and the difference would be zero. Each wait allows 7,200 frames.
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Driving, maxFrames: 60 * 120, what: "the truck out");
        var before = CashBesidesHours;
        _game.RunUntil(() => Truck.State.Value == EmergencyVehicleState.Idle, maxFrames: 60 * 120, what: "the truck home");
        // Hours that fell due during the drive raise both the cash and the recorded sum, so they
        // cancel out. With 100 earned by the call and 40 by an hour, cash rises by 140 and the
        // result is 100.
        return CashBesidesHours - before;
    }

    [Fact]
    public void Each_game_hour_pays_with_its_pop_up_and_the_coin_sound()
    {
        ReachEarningCity();
        var mixer = GameRoot.Resolve<MixerAudio>().Mixer;
        var clock = City.Resolve<IGameTimeModel>();
        var hud = GameRoot.Resolve<HudView>();
        for (var hour = 0; hour < 2; hour++)
        {
            // Remembered before waiting, so the loop ends on the first profit beyond this count.
            var paid = _hourly.Count;
            // Nothing drains the voices headless, so each frame starts silent and the hour's frame holds its own sounds.
            _game.RunUntil(() =>
            {
                // Tested before the effects are stopped; the other way round, the sound of the
                // hour just paid would be wiped before the assertion on active voices.
                if (_hourly.Count > paid)
                    return true;
                mixer.StopEffects();
                return false;
            }, maxFrames: 4000, what: "at the next game hour");

            // Exactly one more entry: an hour that paid twice within the same frame would fail
            // here.
            Assert.Equal(paid + 1, _hourly.Count);
            Assert.True(mixer.ActiveVoices > 0, "the hour paid without a sound");
            _game.Frames(20);
            Assert.True(hud.ResourcesHudDetailView.IsShown);
        }

        Assert.True(_hourly.All(p => p > 0));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_ad_boost_doubles_what_a_call_pays()
    {
        ReachEarningCity();
        // Measured before the boost is added, as the baseline. The truck is idle again when this
        // returns, so the second measurement covers a fresh drive.
        var plain = NextCallPays();
        Assert.True(plain > 0);

        City.Resolve<IAdTimedBoostModel>().AddBoostTime();
        // Read with no frame in between, so the factor has to change as soon as the boost time is
        // added.
        Assert.Equal(2, City.Resolve<ITotalBoostModel>().BoostFactor.Value);

        // Compared to three decimals; a plain call worth 150 must now bring 300.
        Assert.Equal(2 * plain, NextCallPays(), 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_cat_in_a_tree_a_burning_tree_and_a_broken_hydrant_each_pay_a_share_of_the_hourly_profit()
    {
        ReachEarningCity();
        var spots = City.Resolve<StreetEventsScene>().Views;
        var pool = City.Resolve<IClickableEventModelPool>();
        var profit = City.Resolve<IHourlyIncomeModel>().Profit;
        var config = City.Resolve<IClickableEventsConfig>();
        var camera = City.Resolve<Game.Presentation.Camera.IGameCameraController>();
        // Runs over the enum itself, so a type added later is covered too and needs a spot in the
        // scene.
        foreach (var type in Enum.GetValues<ClickableEventType>())
        {
            // The trouble comes up nearest the middle of the screen, so the player looks over a spot of this kind.
            var view = spots.First(v => v.Type == type);
            // View and model are paired by equal position; Single throws if no model, or more than
            // one, sits at that spot.
            var model = pool.Models.Single(m => m.Position == view.Position);
            camera.FocusOn(view.Position, 1, Game.Presentation.Camera.CameraZoomLevel.Default);
            // Both conditions are needed: the model may be active before its bubble can be
            // clicked.
            _game.RunUntil(() => model.State.Value == ClickableEventState.Active && view.BubbleButton.IsShown, maxFrames: 60 * 90,
                what: $"with trouble at the {type} spot");
            var rewards = new List<double>();
            // Subscribed before the click so the reward is caught, and disposed at the end of each
            // pass so listeners do not pile up.
            using var listening = model.OnCashRewarded.Subscribe(rewards.Add);
            var before = CashBesidesHours;
            // Taken before the click, so the allowed range rests on the profit as it stood when
            // the reward was claimed.
            var hourly = profit.Value;

            _game.Click(view.BubbleButton);

            // Fails on no reward as well as on a second one from the same click.
            var reward = Assert.Single(rewards);
            Assert.Equal(before + reward, CashBesidesHours, 3);
            Assert.InRange(reward, config.InstantCashRewardMultiplierMinimum * hourly, config.InstantCashRewardMultiplierMaximum * hourly);
        }

        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_statistics_flag_the_slowest_room_and_the_flag_moves_on_once_that_room_is_upgraded()
    {
        ReachEarningCity();
        City.Resolve<ICashPersistence>().Cash.Value = 10_000_000;
        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        var panel = GameRoot.Resolve<StatisticsPanelView>();
        Assert.True(panel.IsShown);
        // Reads the screen afresh on each call, so the panel must stay open. Rooms are identified
        // by their displayed English names.
        string[] Flagged() => [.. _game.Interface.ShownElements().OfType<BottleneckItemView>()
            .Where(row => row.WarningIcon.IsShown).Select(row => row.NameText.Text)];
        // One crew kits up more slowly than one truck turns round, so the lockers hold the fire calls back.
        Assert.Contains("Lockers", Flagged());
        Assert.DoesNotContain("Fire trucks", Flagged());

        var lockers = Station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Equipment).Single(i => i.ItemId == 111);
        // Upgrades one level at a time and stops once the flag has gone. The cap of 30 keeps the
        // loop finite, and the assertion after it fails if the lockers are still flagged.
        for (var level = 0; level < 30 && Flagged().Contains("Lockers"); level++)
        {
            lockers.UpgradeModel.Upgrade();
            _game.Frames(2);
        }

        Assert.DoesNotContain("Lockers", Flagged());
        Assert.Contains("Fire trucks", Flagged());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Every panel a player can open here, opened in English and switched to German while it shows: each must read as
    /// it would had it been opened in German, and something of it must have changed.
    /// </summary>
    [Fact]
    public void Switching_to_German_translates_every_open_panel_at_once()
    {
        ReachEarningCity();
        var requests = City.Resolve<IOpenPanelService>();
        var opened = City.Resolve<IOpenedPanelProvider>();
        var language = GameRoot.Resolve<ILocalizationService>();
        var areas = City.Resolve<Game.FireStation.Panels.IAreaInfoPanelModel>();
        var sites = City.Resolve<Game.FireStation.Panels.Construction.IUnlockableAreaPanelModel>();
        (string Name, Action Open)[] panels =
        [
            ("settings", requests.OpenPanel<Game.Settings.SettingsPanelView>),
            ("language", requests.OpenPanel<Game.Settings.LanguageSettingsPanelView>),
            ("rate us", requests.OpenPanel<Game.Presentation.Feedback.RateUsPanelView>),
            ("feedback", requests.OpenPanel<Game.Presentation.Feedback.GiveFeedbackPanelView>),
            ("release notes", requests.OpenPanel<Game.Presentation.Feedback.WhatsNewPanelView>),
            ("statistics", requests.OpenPanel<StatisticsPanelView>),
            ("ad boost", requests.OpenPanel<Game.Economy.AdBoost.AdBoostPanelView>),
            ("instant cash", requests.OpenPanel<Game.Economy.InstantCash.InstantCashAdPanelView>),
            ("cities", requests.OpenPanel<Game.Cities.Selection.CitySelectionPanelView>),
            ("quit", _game.Host.Input.Back),
            ("lobby items", () => areas.OpenPanelForArea(new(1, AreaType.Lobby), Game.FireStation.Panels.AreaInfoPanelTabType.Upgrade)),
            ("lobby expansion", () => areas.OpenPanelForArea(new(1, AreaType.Lobby), Game.FireStation.Panels.AreaInfoPanelTabType.Expand)),
            ("second station", () => sites.OpenPanelForFireStation(2)),
            ("welcome back", () => _game.Minimise(TimeSpan.FromHours(3))),
            ("mail saved", () => GameRoot.Resolve<Game.Presentation.Feedback.ISupportMailOpener>().Open("Savegame", new string('A', 20_000))),
        ];
        // Mismatches are gathered rather than asserted at once, so one run reports all failing
        // panels.
        var faults = new List<string>();
        foreach (var (name, open) in panels)
        {
            language.SetCurrentLanguageCode("en");
            var english = Shown(open);
            language.SetCurrentLanguageCode("de");
            _game.Frames(2);
            // Read before the German reopening, because Shown closes the panel whose live switch
            // is being tested.
            var switched = Texts();
            var german = Shown(open);
            // Emptiness is checked first, since a panel that never opened would otherwise count as
            // unchanged. The comparisons are sensitive to order; the message lists only the texts
            // found on one side.
            if (english.Length == 0)
                faults.Add($"{name}: did not open");
            else if (switched.SequenceEqual(english))
                faults.Add($"{name}: nothing changed");
            else if (!switched.SequenceEqual(german))
                faults.Add($"{name}: reads [{string.Join(" | ", switched.Except(german))}] where a German opening reads [{string.Join(" | ", german.Except(switched))}]");
        }

        language.SetCurrentLanguageCode("en");
        Assert.True(faults.Count == 0, string.Join(System.Environment.NewLine, faults));
        _game.AssertNoUnexpectedErrors();

        string[] Shown(Action open)
        {
            // Leftover panels are closed first, so that the one opened next is the panel Texts
            // reads.
            City.Resolve<IPanelManagementService>().CloseAllPanels(true);
            _game.Frames(2);
            open();
            _game.Advance(TimeSpan.FromSeconds(1));
            // An empty result is how the caller learns that nothing opened.
            return opened.AnyPanelsOpen.Value ? Texts() : [];
        }

        // Only labels beneath the first open panel count, which keeps the HUD and the city out of
        // the comparison. With no open panel the pattern fails and the result is empty.
        string[] Texts() => opened.OpenPanels.FirstOrDefault() is Element top
            // Each saved mail is a new file, so its number is left out.
            ? [.. _game.Interface.ShownElements().OfType<Label>().Where(l => Under(l, top))
                .Select(l => System.Text.RegularExpressions.Regex.Replace(l.Text, @"-\d+\.eml", ".eml"))]
            : [];

        // Climbs the parents by reference; the root counts as under itself, and running out of
        // parents means the element lies elsewhere.
        static bool Under(Element element, Element root)
        {
            for (var at = element; at is not null; at = at.Parent)
                if (ReferenceEquals(at, root))
                    return true;
            return false;
        }
    }
}
