/*
 * Drives a seeded game into the city, then opens and closes a panel by simulated clicks, with game
 * time advanced after each click. The bubble and the panel both come from the scope of the
 * GameRoot scene.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios;

/// <summary>The statistics over a running city: the HUD's bubble opens them, and they close again.</summary>
public sealed class StatisticsScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Waits for the scenes to settle as well, since being in the city alone may come while one is
    /// still loading.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    [Fact]
    public void The_bubble_opens_the_statistics_and_the_close_button_closes_them()
    {
        ReachCity();
        var root = _game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var bubble = root.Resolve<StatisticsBubbleView>();
        Assert.True(bubble.IsShown);

        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        var panel = root.Resolve<StatisticsPanelView>();
        Assert.True(panel.IsShown);
        Assert.Contains("Statistics", _game.VisibleTexts());

        _game.Click(panel.TutorialAnchorCloseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(panel.IsShown);
        // The level's scope must still exist: closing the panel has to leave the city running.
        Assert.NotNull(_game.Host.SceneScope(CityConfig.LevelScene(0)));
        _game.AssertNoUnexpectedErrors();
    }
}
