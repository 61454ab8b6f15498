/*
 * Plays a seeded game through its driver until it reports the city, then checks the first level's
 * scene scope. Each test instance owns one driver and disposes it, so no running game passes from
 * one test to another.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Scenarios;

/// <summary>The first city's first station in the running game: drawn at the first start, and earning by its crew.</summary>
public sealed class StationScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up anew at each access; the null-forgiving mark holds only once that scene has a
    /// scope, so use it after the wait for the city.
    /// </summary>
    private Foundation.Scopes.IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    [Fact]
    public void The_first_start_draws_the_first_station_with_its_rooms_and_its_neighbours_still_to_build()
    {
        _game.RunUntil(() => _game.InCity, what: "in the city");
        _game.Frames(5);

        var views = Level.Resolve<IFireStationViewPool>().FireStationViews;
        Assert.Equal([1, 2, 3], views.Select(v => v.FireStationId));
        Assert.True(views[0].IsUnlocked);
        Assert.All(views.Skip(1), v => Assert.False(v.IsUnlocked));
        Assert.Equal(6, views[0].Areas.Count());
        Assert.NotNull(Level.Resolve<CityScene>().Ground);
        _game.AssertNoUnexpectedErrors();
    }
}
