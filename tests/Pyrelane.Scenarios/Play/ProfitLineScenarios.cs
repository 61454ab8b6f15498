using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Playtest.Bench;

namespace Pyrelane.Scenarios.Play;

/// <summary>The line under the cash says what a minute in the city pays: the calls as they end and the hourly profit together.</summary>
public sealed class ProfitLineScenarios(ITestOutputHelper output)
{
    [Fact]
    public void The_profit_line_in_the_first_city_says_what_a_minute_of_calls_and_hours_pays()
    {
        using var game = new GameDriver(seed: 31);
        var city = ShownProfitLine.EarningFirstCity(game);

        // One crew of four on one truck: its whole round of a call, not the rooms' rate, sets the pace here; a line
        // that left the round out said 72.5 against 60.5 paid, and one that counted the calls at half said 22.5.
        AssertLineTrue(game, city, slices: 4);
    }

    [Fact]
    public void The_profit_line_in_a_built_up_capital_says_what_a_minute_pays()
    {
        using var bench = BenchCity.Start(3);

        // Every room at its top: the trips' drives (fire about 21 s, medical near 30 s against missions of 6 and 12 s)
        // set the pace of the calls; a line that took the missions alone said 53.9K against 39K paid.
        AssertLineTrue(bench.Game, bench.Level, slices: 2);
        bench.Game.AssertNoUnexpectedErrors();
    }

    /// <summary>Lets the crews reach their rhythm, then holds the line against the cash the next five-minute slices paid.</summary>
    private void AssertLineTrue(GameDriver game, Scope city, int slices)
    {
        var cash = city.Resolve<ICashPersistence>().Cash;
        game.Advance(TimeSpan.FromSeconds(90));

        var paid = new List<double>();
        for (var slice = 0; slice < slices; slice++)
        {
            var start = cash.Value;
            game.Advance(TimeSpan.FromMinutes(5));
            paid.Add((cash.Value - start) / 5);
        }

        var line = ShownProfitLine.PerMinute(game);
        var said = $"the line says {line} a minute while the minutes paid {string.Join(", ", paid.Select(static s => s.ToString("0.#", CultureInfo.InvariantCulture)))}";
        output.WriteLine(said);
        Assert.True(line / paid.Average() is > 0.9 and < 1.1, said);
    }
}
