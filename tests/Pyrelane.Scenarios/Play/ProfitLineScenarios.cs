using System.Globalization;
using System.Text.RegularExpressions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Play;

/// <summary>The line under the cash says what a minute in the city pays: the calls as they end and the hourly profit together.</summary>
public sealed partial class ProfitLineScenarios : IDisposable
{
    private readonly Driver.GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    [GeneratedRegex(@"([+-]?[0-9.]+)\s*/\s*min")]
    private static partial Regex PerMinute();

    [Fact]
    public void The_profit_line_under_the_cash_says_what_a_minute_of_calls_and_hours_pays()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        EarningCity.Prepare(Savegame, City);
        var cash = City.Resolve<ICashPersistence>().Cash;
        var label = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<HudView>().ResourcesHudView.Cash.Rate!;
        // The crews reach their rhythm before the minutes are counted.
        _game.Advance(TimeSpan.FromSeconds(90));

        var slices = new List<double>();
        for (var slice = 0; slice < 4; slice++)
        {
            var start = cash.Value;
            _game.Advance(TimeSpan.FromMinutes(5));
            slices.Add((cash.Value - start) / 5);
        }

        var line = double.Parse(PerMinute().Match(label.Text).Groups[1].Value, CultureInfo.InvariantCulture);
        var paid = slices.Average();
        // The line is the steady state of the station's figures; the crews' walks make the live minutes a little slower
        // (here 72.5 said against 60.5 paid), but a line that counted the calls at half (22.5) would be far off.
        Assert.True(line / paid is > 0.75 and < 1.25,
            $"the line says {line} a minute while the minutes paid {string.Join(", ", slices.Select(static s => s.ToString("0.#", CultureInfo.InvariantCulture)))}");
    }
}
