using System.Globalization;
using System.Text.RegularExpressions;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Scenarios.Play;

/// <summary>The line under the cash as the player reads it: its figure per minute, its suffix undone.</summary>
internal static partial class ShownProfitLine
{
    /// <summary>The new game's first city, made to earn as the bench's earning city does; its scope.</summary>
    public static Scope EarningFirstCity(GameDriver game)
    {
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var city = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        EarningCity.Prepare(game.Host.SceneScope((int)SceneIndex.Savegame)!, city);
        return city;
    }

    [GeneratedRegex(@"([+-]?[0-9.]+)\s*([A-Za-z]*)\s*/\s*min")]
    private static partial Regex PerMinute();

    public static string Text(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<HudView>().ResourcesHudView.Cash.Rate!.Text;

    public static double PerMinute(GameDriver game)
    {
        var text = Text(game);
        var match = PerMinute().Match(text);
        Assert.True(match.Success, $"the line reads \"{text}\"");
        var suffix = match.Groups[2].Value;
        var magnitude = suffix.Length == 0 ? 1 : Math.Pow(10, NumberSuffixes.KSuffixDelimiter * (NumberSuffixes.Suffixes.ToList().IndexOf(suffix) + 1));
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) * magnitude;
    }
}
