using System.Reactive.Linq;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Play;

/// <summary>Income over time in the running game: the hourly profit, the cash earned while away, and the ad boost.</summary>
public sealed class OfflineIncomeScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 31);

    public void Dispose()
    {
        _game.Dispose();
    }

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private readonly List<double> _hourlyPayments = [];

    private double Cash => City.Resolve<ICashPersistence>().Cash.Value;

    /// <summary>The cash less the hourly profits paid since the city began to earn, which fall due as the scenario plays.</summary>
    private double CashBesidesHours => Cash - _hourlyPayments.Sum();

    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    /// <summary>A player past the introduction in a city that earns, its hourly profits recorded as they fall due.</summary>
    private void ReachEarningCity()
    {
        ReachCity();
        EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourlyPayments.Add);
    }

    /// <summary>Two hours' worth of what a second of play in the city brings in unboosted, at the idle factor.</summary>
    private double TwoHoursOfIdleCash() =>
        City.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders.Values
            .Sum(s => (s.PassiveIncomePerSecondProvider.PlayIncomePerSecondWithoutBoosts.Value
                - s.WagesPerSecondProvider.TotalWagesPerSecond.Value) * 7200 * 0.5);

    private void WatchVideo(string button, RewardedVideoPlacement placement)
    {
        var video = City.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[placement];
        _game.RunUntil(() => _game.VisibleTexts().Contains(button) && video.IsAvailable.Value, what: $"with \"{button}\" ready");
        _game.Frames(30);
        _game.Click(button);
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Frames(3);
    }

    [Fact]
    public void Every_game_hour_pays_the_profit_with_the_pop_up_and_nothing_between_hours()
    {
        ReachEarningCity();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        Assert.True(hourly.Profit.Value > 0);
        var hud = GameRoot.Resolve<HudView>();
        var paid = new List<double>();
        using var listening = hourly.OnHourlyProfitReceived.Subscribe(paid.Add);
        var clock = City.Resolve<IGameTimeModel>();
        var hour = clock.Hours.Value;
        _game.RunUntil(() => clock.Hours.Value != hour, maxFrames: 4000, what: "at the next game hour");
        var before = Cash - paid.Sum();

        Assert.Equal(hourly.Profit.Value, Assert.Single(paid), 6);
        Assert.Equal(before + hourly.Profit.Value, Cash, 6);
        _game.Frames(20);
        Assert.True(hud.ResourcesHudDetailView.IsShown);
        Assert.Contains(_game.VisibleTexts(), t => t.EndsWith(" income", StringComparison.Ordinal));
        Assert.Contains(hud.ResourcesHudView.Cash.Rate!.Text, _game.VisibleTexts());
        _game.Advance(TimeSpan.FromSeconds(20));
        Assert.Single(paid);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_city_that_neither_earns_nor_pays_shows_no_income_pop_up_until_it_earns()
    {
        ReachCity();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        var popUp = GameRoot.Resolve<HudView>().ResourcesHudDetailView;
        var clock = City.Resolve<IGameTimeModel>();
        Assert.Equal((0.0, 0.0), (hourly.Income.Value, hourly.Wages.Value));

        void NextHour()
        {
            var hour = clock.Hours.Value;
            _game.RunUntil(() => clock.Hours.Value != hour, maxFrames: 4000, what: "at the next game hour");
            _game.Frames(20);
        }

        _game.Frames(20);
        Assert.False(popUp.IsShown, "greeted by a pop-up of +0 income and -0 wages");
        NextHour();
        Assert.False(popUp.IsShown, "an hour that paid nothing showed its pop-up");

        EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        Assert.True(hourly.Profit.Value > 0);
        NextHour();
        Assert.True(popUp.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Three_hours_away_offer_two_hours_that_pay_once_and_a_video_doubles_the_next_offer()
    {
        ReachEarningCity();
        var idle = City.Resolve<IIdleCashModel>();
        var expected = TwoHoursOfIdleCash();
        Assert.True(expected > 0);

        _game.Minimise(TimeSpan.FromHours(3));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the offline panel");
        Assert.InRange(idle.IdleCashCollectData.Value!.IdleTime, 3 * 3600, (3 * 3600) + 2);
        Assert.Equal(expected, idle.IdleCashCollectData.Value.IdleCash, 3);
        // For three seconds the offer can only be doubled: neither Continue nor the close button shows, as neither would act.
        var panel = City.Resolve<IdleCashPanelView>();
        Assert.DoesNotContain("Continue", _game.VisibleTexts());
        Assert.False(panel.CloseButton.IsShown);
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(panel.CloseButton.IsShown);

        _game.Advance(TimeSpan.FromSeconds(1.2));
        Assert.True(panel.CloseButton.IsShown);
        var before = CashBesidesHours;
        _game.Click("Continue");
        Assert.Equal(before + expected, CashBesidesHours, 3);
        // A second close during the animation, or a late video result, finds the offer paid.
        idle.GiveIdleCash();
        idle.GiveCachedIdleCashWithMultiplier(2);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(before + expected, CashBesidesHours, 3);
        Assert.DoesNotContain("Welcome back!", _game.VisibleTexts());

        _game.Minimise(TimeSpan.FromHours(3));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the next offer");
        before = CashBesidesHours;
        WatchVideo("Collect x2 cash", RewardedVideoPlacement.DoubleIdleCash);
        Assert.Equal(before + (2 * expected), CashBesidesHours, 3);
        Assert.Contains("Doubled!", _game.VisibleTexts());
        _game.Click("Great");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(before + (2 * expected), CashBesidesHours, 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_ad_boost_doubles_income_stocks_at_most_two_hours_and_is_still_running_after_a_restart()
    {
        ReachEarningCity();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        var unboosted = hourly.Income.Value;
        var hud = GameRoot.Resolve<HudView>();
        _game.Click(hud.AdBoostButtonView.Button);
        _game.RunUntil(() => _game.VisibleTexts().Contains("Income +100%"), what: "with the ad-boost panel");

        WatchVideo("Boost", RewardedVideoPlacement.AdBoost);
        var boost = City.Resolve<IAdTimedBoostModel>();
        Assert.True(boost.IsActive.Value);
        Assert.Equal(2 * unboosted, hourly.Income.Value, 6);
        Assert.InRange(boost.RemainingActiveSeconds.Value, 1790, 1800);

        for (var i = 0; i < 4; i++)
            WatchVideo("Boost", RewardedVideoPlacement.AdBoost);
        Assert.InRange(boost.RemainingActiveSeconds.Value, 7190, 7200);
        Assert.Equal(2, City.Resolve<ITotalBoostModel>().BoostFactor.Value);

        _game.Restart();
        ReachCity();
        var restored = City.Resolve<IAdTimedBoostModel>();
        Assert.True(restored.IsActive.Value);
        Assert.InRange(restored.RemainingActiveSeconds.Value, 7000, 7200);
        Assert.Equal(2, City.Resolve<ITotalBoostModel>().BoostFactor.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The welcome back is a start-up popup: at a start and on a return it waits for the city to be quiet, after the
    /// loading screen has gone, and takes its turn from the start-up popups rather than opening the moment the absence
    /// is measured.
    /// </summary>
    [Theory]
    [InlineData("start")]
    [InlineData("return")]
    public void The_welcome_back_takes_its_turn_among_the_start_up_popups_after_the_loading_screen(string way)
    {
        ReachEarningCity();
        var openings = new List<string>();
        var frames = 0;
        IDisposable? listening = null;
        bool Listening()
        {
            if (listening is null && _game.Host.SceneScope((int)SceneIndex.GameRoot) is { } root)
            {
                listening = root.Resolve<IPanelManagementService>().PanelOpened.Where(static type => type == typeof(IdleCashPanelView))
                    .Subscribe(_ => openings.Add(
                        (_game.Host.Engine.Scenes.IsLoaded((int)SceneIndex.LoadingScreen) ? "under the loading screen" : "over the city")
                        + (_game.Host.SceneScope(CityConfig.LevelScene(0)) is { } city && city.Resolve<GameStartPopupService>().ArePopupsActive
                            ? " in its turn" : " out of turn")
                        + (frames >= GameStartPopupService.QuietFrames ? " once quiet" : $" after {frames} frames")));
            }

            frames++;
            return true;
        }

        if (way == "start")
        {
            _game.Restart(TimeSpan.FromMinutes(10));
        }
        else
        {
            // The start's own greetings are over before the player leaves.
            _game.RunUntil(() => !City.Resolve<GameStartPopupService>().ArePopupsActive, what: "with the start's popups done");
            Listening();
            _game.Minimise(TimeSpan.FromMinutes(10));
        }

        _game.RunUntil(() => Listening() && _game.VisibleTexts().Contains("Welcome back!"), maxFrames: 60 * 20, what: "with the welcome back");
        listening?.Dispose();
        Assert.Equal(["over the city in its turn once quiet"], openings);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A dialog that opens over the welcome back, as the cloud save's sign-in does when its check ends, is what the
    /// back key closes: the key speaks to what the player sees in front, in a wide window and in a tall one.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 1400)]
    public void The_back_key_closes_the_cloud_saves_dialog_over_the_welcome_back_and_leaves_the_offer(int width, int height)
    {
        ReachEarningCity();
        _game.Host.Resize(width, height);
        _game.RunUntil(() => !City.Resolve<GameStartPopupService>().ArePopupsActive, what: "with the start's popups done");
        _game.Minimise(TimeSpan.FromMinutes(10));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the welcome back");
        _game.Advance(TimeSpan.FromSeconds(4));
        City.Resolve<Game.CloudSave.IOpenCloudSavePanelModifier>().Open(Services.Analytics.Payloads.CloudSaveTrigger.SystemAutomaticCloudUpload);
        _game.RunUntil(() => _game.VisibleTexts().Contains("Go back"), maxFrames: 60 * 30, what: "with the cloud save's dialog");
        _game.Advance(TimeSpan.FromSeconds(4));
        var before = CashBesidesHours;

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        Assert.DoesNotContain("Go back", _game.VisibleTexts());
        Assert.Contains("Welcome back!", _game.VisibleTexts());
        Assert.Equal(before, CashBesidesHours, 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Quitting_with_the_ad_boost_running_and_back_after_three_minutes_forty_offers_the_boosted_absence_and_pays_it_once()
    {
        ReachEarningCity();
        var hud = GameRoot.Resolve<HudView>();
        _game.Click(hud.AdBoostButtonView.Button);
        _game.RunUntil(() => _game.VisibleTexts().Contains("Income +100%"), what: "with the ad-boost panel");
        WatchVideo("Boost", RewardedVideoPlacement.AdBoost);
        _game.Advance(TimeSpan.FromSeconds(30));
        var stations = City.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders.Values.ToList();
        var income = stations.Sum(s => s.PassiveIncomePerSecondProvider.PlayIncomePerSecondWithoutBoosts.Value);
        var wages = stations.Sum(s => s.WagesPerSecondProvider.TotalWagesPerSecond.Value);
        var remaining = City.Resolve<IAdTimedBoostModel>().RemainingActiveSeconds.Value;
        var atQuit = Cash;

        _game.Restart(TimeSpan.FromSeconds(220));
        ReachCity();
        City.Resolve<IHourlyIncomeModel>().OnHourlyProfitReceived.Subscribe(_hourlyPayments.Add);
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the offline panel");
        var idle = City.Resolve<IIdleCashModel>();
        var offer = idle.IdleCashCollectData.Value!;

        // The boost ran all through the absence, so every second away earns twice the unboosted income, less wages, at
        // the idle factor; the boost's clock ran on while the game was closed.
        Assert.InRange(offer.IdleTime, 220, 222);
        Assert.Equal(((2 * income) - wages) * offer.IdleTime * 0.5, offer.IdleCash, 3);
        Assert.InRange(City.Resolve<IAdTimedBoostModel>().RemainingActiveSeconds.Value, remaining - 230, remaining - 219);
        // Nothing of the absence is paid before the panel is answered, and Continue pays the offer once.
        Assert.Equal(atQuit, CashBesidesHours, 3);
        var paid = new List<double>();
        using var listening = idle.IdleCashReceived.Subscribe(paid.Add);
        _game.Advance(TimeSpan.FromSeconds(3.2));
        _game.Click("Continue");
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal(offer.IdleCash, Assert.Single(paid), 3);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Two_minutes_in_the_instant_cash_banner_slides_in_and_its_video_pays_the_five_minutes_of_play_it_names()
    {
        ReachEarningCity();
        var hud = GameRoot.Resolve<HudView>();
        var offer = City.Resolve<Pyrelane.Game.Economy.InstantCash.IInstantCashAdModel>();
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 130 * 60, what: "with an instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(hud.InstantCashBannerView.IsShown);

        _game.Click(hud.InstantCashBannerView.Button);
        // Five game hours pass in five minutes of play, and the offer says so.
        Assert.Contains("Watch a video and take right now what your stations earn in 5m.", _game.VisibleTexts());
        // What five minutes pay by the line under the cash, calls and hourly profit together.
        var fiveMinutes = ShownProfitLine.PerMinute(_game) * 5;
        var before = CashBesidesHours;
        WatchVideo("Take it", RewardedVideoPlacement.InstantCash);
        var paid = CashBesidesHours - before;
        Assert.True(paid / fiveMinutes is > 0.99 and < 1.01, $"the video paid {paid:0.#} where five minutes of {ShownProfitLine.Text(_game)} pay {fiveMinutes:0.#}");
        Assert.False(offer.IsActive.Value);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(hud.InstantCashBannerView.IsShown);
        Assert.DoesNotContain("Instant cash", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
