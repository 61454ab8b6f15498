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
/// A city never runs at a loss a player did not choose: a new station's staff are paid from when they have a slot to
/// work in, the wages never take the cash below zero, live or away, and a welcome back never takes.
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
    public void A_city_whose_wages_outrun_its_income_stops_at_zero_cash_live_and_away()
    {
        ReachCity();
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.IntroductionTutorial].IsCompleted.Value = true;
        var station = City.Resolve<IFireStationModels>().GetFireStation(1);
        City.Resolve<ICashPersistence>().Cash.Value = 10_000;
        // Operators at the phones and a crew on the truck, but no locker to equip them: nothing earns, the wages run.
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => i.ItemId is 101 or 121 && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
        var hourly = City.Resolve<IHourlyIncomeModel>();
        Assert.True(hourly.Profit.Value < 0, $"the city earns {hourly.Profit.Value:0.##} an hour");
        City.Resolve<ICashPersistence>().Cash.Value = -hourly.Profit.Value / 2;

        NextHour();
        Assert.Equal(0, Cash);
        NextHour();
        Assert.Equal(0, Cash);

        _game.Minimise(TimeSpan.FromHours(3));
        _game.Frames(120);
        Assert.DoesNotContain("Welcome back!", _game.VisibleTexts());
        Assert.True(Cash >= 0, $"the time away took the cash to {Cash:0.##}");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_instant_cash_offer_standing_when_the_city_falls_to_a_loss_shows_no_sum_below_zero_and_takes_nothing()
    {
        ReachCity();
        EarningCity.Prepare(Savegame, City);
        var offer = City.Resolve<IInstantCashAdModel>();
        _game.RunUntil(() => offer.IsActive.Value, maxFrames: 130 * 60, what: "with an instant-cash offer");
        _game.Advance(TimeSpan.FromSeconds(1));

        // While the offer stands, station 2 opens and gets its phone and its truck but no locker: its operator and its
        // crew can work, so they are paid, and nothing they do earns yet.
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
        Assert.True(hourly.Profit.Value < 0, $"the city earns {hourly.Profit.Value:0.##} an hour");
        Assert.True(offer.IsActive.Value);
        var cash = Cash;

        _game.Click(GameRoot.Resolve<HudView>().InstantCashBannerView.Button);
        _game.Frames(30);
        Assert.DoesNotContain(_game.VisibleTexts(), static t => t.Contains("+-", StringComparison.Ordinal));
        Assert.DoesNotContain("Take it", _game.VisibleTexts());
        Assert.False(offer.IsActive.Value);
        Assert.Equal(0, offer.CashReward);
        Assert.Equal(cash, Cash);
        _game.AssertNoUnexpectedErrors();
    }
}
