using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// A city never runs at a loss a player did not choose: a station's staff are paid from when they have a slot to work in
/// and the station can see a call through, live and away, and a welcome back never takes.
/// </summary>
public sealed class NoLossScenarios : IDisposable
{
    private readonly Driver.GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private double Cash => City.Resolve<ICashPersistence>().Cash.Value;

    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    private void NextHour()
    {
        var clock = City.Resolve<IGameTimeModel>();
        var hour = clock.Hours.Value;
        _game.RunUntil(() => clock.Hours.Value != hour, maxFrames: 4000, what: "at the next game hour");
        _game.Frames(3);
    }

    [Fact]
    public void The_lessons_first_call_waits_for_its_locker_at_no_cost_and_the_profit_line_shows_no_loss()
    {
        using var game = new Driver.GameDriver(seed: 7, pastIntroduction: false);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var city = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var station = city.Resolve<IFireStationModels>().GetFireStation(1);
        var locker = station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Equipment).OrderBy(static i => i.ItemId).First();
        var crew = station.StaffHiringModelPool.GetModel(AreaType.Garage);

        // As a new player does: read the chief's words and tap where the arrow points, until the crew is hired and the
        // first call waits for it, before the lesson has the locker bought.
        for (var frames = 0; crew.HiredAmount.Value == 0 || !station.IncidentModelPool.GetAllIncidents().Any(); frames++)
        {
            Assert.True(frames < 60 * 60 * 4, "the lesson never reached its first call with a crew hired");
            if (game.VisibleTexts().Contains("Got it"))
                game.Click("Got it");
            else if (game.ArrowView() is not null)
                game.TapArrow();
            else
                game.Frames();
        }

        game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(0, locker.LevelModel.Level.Value);
        var hourly = city.Resolve<IHourlyIncomeModel>();
        var line = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<HudView>().ResourcesHudView.Cash.Rate!.Text;
        Assert.False(line.Contains('-', StringComparison.Ordinal), $"the profit line reads {line} before the station can work");
        Assert.Equal(0, hourly.Wages.Value);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_new_station_pays_no_wage_for_staff_without_a_slot_and_never_lowers_the_citys_profit()
    {
        ReachCity();
        EarningCity.Prepare(Savegame, City);
        var hourly = City.Resolve<IHourlyIncomeModel>();
        var before = hourly.Profit.Value;
        Assert.True(before > 0);

        var second = City.Resolve<IFireStationModels>().GetFireStation(2);
        var unlock = second.FireStationUnlockModel;
        City.Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));

        // The station comes with staff hired before its rooms have a slot for them: they wait and are not paid.
        var waiting = new[] { AreaType.Lobby, AreaType.Garage }.Select(second.StaffHiringModelPool.GetModel)
            .Where(static h => h.HiredAmount.Value > 0 && h.MaxAmount.Value == 0).ToList();
        Assert.NotEmpty(waiting);
        Assert.All(waiting, static h => Assert.Equal(0, h.TotalWages.Value));

        Assert.True(hourly.Profit.Value >= before, $"the city's profit fell from {before:0.##} to {hourly.Profit.Value:0.##} an hour with station 2");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Staff_hired_before_the_station_can_see_a_call_through_cost_nothing_live_or_away()
    {
        ReachCity();
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        var station = City.Resolve<IFireStationModels>().GetFireStation(1);
        City.Resolve<ICashPersistence>().Cash.Value = 10_000;
        // Operators at the phones and a crew on the truck, but no locker to equip them: nothing can earn, so nothing is paid.
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => i.ItemId is 101 or 121 && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        Assert.Equal((0.0, 0.0), (hourly.Wages.Value, hourly.Profit.Value));
        var cash = Cash;

        NextHour();
        NextHour();
        Assert.Equal(cash, Cash);

        _game.Minimise(TimeSpan.FromHours(3));
        _game.Frames(120);
        Assert.DoesNotContain("Welcome back!", _game.VisibleTexts());
        Assert.Equal(cash, Cash);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_instant_cash_offer_standing_when_a_station_opens_without_a_locker_still_pays_what_it_shows()
    {
        ReachCity();
        EarningCity.Prepare(Savegame, City);
        var offer = City.Resolve<IInstantCashAdModel>();
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 130 * 60, what: "with an instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));

        // While the offer stands, station 2 opens and gets its phone and its truck but no locker: its operator and its
        // crew cannot see a call through yet, so they are not paid and the city's profit does not fall.
        var second = City.Resolve<IFireStationModels>().GetFireStation(2);
        var unlock = second.FireStationUnlockModel;
        City.Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value + 5_000;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(1));
        foreach (var item in second.UpgradeableItemPool.GetAllUpgradeableItems().Where(static i => i.ItemId is 201 or 221).ToList())
            item.UpgradeModel.Upgrade();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        Assert.True(hourly.Profit.Value > 0, $"the city earns {hourly.Profit.Value:0.##} an hour");
        Assert.True(offer.IsActive.Value);
        var reward = offer.CashReward;
        Assert.True(reward > 0);
        var cash = Cash;

        _game.Click(GameRoot.Resolve<HudView>().InstantCashBannerView.Button);
        _game.Frames(30);
        Assert.DoesNotContain(_game.VisibleTexts(), static t => t.Contains("+-", StringComparison.Ordinal));
        Assert.Contains("Take it", _game.VisibleTexts());
        Assert.Equal(reward, offer.CashReward);
        Assert.Equal(cash, Cash);
        _game.AssertNoUnexpectedErrors();
    }
}
