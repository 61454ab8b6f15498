using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Playtest.Bench;

namespace Pyrelane.Scenarios.Play;

/// <summary>The bench's built-up capital, which must be the capital's own build-up and so outlast a city switch.</summary>
public sealed class BuiltUpCityScenarios
{
    [Fact]
    public void The_built_up_capital_is_still_built_up_after_a_switch_away_and_back()
    {
        using var city = BenchCity.Start(3);
        var built = Census(city);
        Assert.Equal(CityId.CapitalCity, city.Loaded);
        Assert.Equal(3, built.Stations);
        Assert.True(built.AreasAtTop > 20, $"only {built.AreasAtTop} areas at their top level");

        city.SwitchTo(CityId.IdleCity);
        city.SwitchTo(CityId.CapitalCity);

        Assert.Equal(built, Census(city));
        city.Game.AssertNoUnexpectedErrors();
    }

    // The bench's second city is a played device's folder: it must open on that player's city as it was left, not on
    // a new game or on the first city.
    [Fact]
    public void A_played_savegame_opens_as_its_player_left_it()
    {
        var played = Directory.CreateTempSubdirectory("pyrelane-played-").FullName;
        var bench = Directory.CreateTempSubdirectory("pyrelane-bench-").FullName;
        try
        {
            (int Stations, int AreasAtTop, int ItemsAtTop) left;
            using (var city = BenchCity.Start(3, dataFolder: played))
            {
                left = Census(city);
                city.Game.Quit();
            }

            using var opened = BenchCity.Load(played, bench);

            Assert.Equal(CityId.CapitalCity, opened.Loaded);
            Assert.Equal(left, Census(opened));
            opened.Game.AssertNoUnexpectedErrors();
        }
        finally
        {
            Directory.Delete(played, recursive: true);
            Directory.Delete(bench, recursive: true);
        }
    }

    private static (int Stations, int AreasAtTop, int ItemsAtTop) Census(BenchCity city)
    {
        var stations = city.Level.Resolve<IFireStationModels>().FireStations
            .Where(static s => s.FireStationUnlockModel.UnlockState.Value == AreaUnlockState.Unlocked).ToList();
        return (stations.Count,
            stations.Sum(static s => s.AreaModelPool.GetAreas().Count(static a => a.IsMaxLevel.Value)),
            stations.Sum(static s => s.UpgradeableItemPool.GetAllUpgradeableItems().Count(static i => i.LevelModel.IsMaxLevel.Value)));
    }
}
