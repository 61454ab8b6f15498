using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Playtest.Bench;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// Time away pays the share of the line under the cash that the welcome back and instant cash name ("50% of their
/// income in play"): an hour away brings half of what sixty minutes of that line say, in a young city and a built-up one.
/// </summary>
public sealed class AwayIncomeScenarios(ITestOutputHelper output)
{
    [Fact]
    public void An_hour_away_from_the_first_city_pays_half_of_what_the_line_says_an_hour_of_play_pays()
    {
        using var game = new GameDriver(seed: 31);
        var city = ShownProfitLine.EarningFirstCity(game);
        game.Advance(TimeSpan.FromSeconds(30));

        var offer = AssertHourAwayPaysHalfTheLine(game, city);
        game.RunUntil(() => game.VisibleTexts().Contains("Welcome back!"), what: "with the welcome back");
        Assert.Contains("Away, your stations earn 50% of their income in play, for up to 2h.", game.VisibleTexts());
        game.Advance(TimeSpan.FromSeconds(3.5));
        var cash = city.Resolve<ICashPersistence>().Cash;
        var before = cash.Value;
        game.Click("Continue");
        Assert.Equal(before + offer, cash.Value, 3);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_hour_away_from_a_built_up_capital_pays_half_of_what_the_line_says_an_hour_of_play_pays()
    {
        using var bench = BenchCity.Start(3);
        bench.Game.Advance(TimeSpan.FromSeconds(30));
        AssertHourAwayPaysHalfTheLine(bench.Game, bench.Level);
        bench.Game.AssertNoUnexpectedErrors();
    }

    /// <summary>Reads the line, goes away for an hour and holds the welcome back's offer and an hour of instant cash against half of sixty minutes of it.</summary>
    private double AssertHourAwayPaysHalfTheLine(GameDriver game, Scope city)
    {
        var half = 0.5 * ShownProfitLine.PerMinute(game) * 60;
        var idle = city.Resolve<IIdleCashModel>();
        var instantCashHour = idle.TotalIdleCashPerSecond.Value * 3600;

        game.Minimise(TimeSpan.FromHours(1));
        game.RunUntil(() => idle.IdleCashCollectData.Value is { IdleTime: >= 3600 }, what: "with the offer of an hour away");
        var offer = idle.IdleCashCollectData.Value!.IdleCash;
        var said = string.Create(CultureInfo.InvariantCulture,
            $"the line reads {ShownProfitLine.Text(game)}: half of an hour of it is {half:0.#}; away paid {offer:0.#}, an hour of instant cash {instantCashHour:0.#}");
        output.WriteLine(said);
        Assert.True(offer / half is > 0.97 and < 1.03, said);
        Assert.True(instantCashHour / half is > 0.97 and < 1.03, said);
        return offer;
    }
}
