using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The next station as a goal: from the end of the introduction its bubble stands on the HUD, greyed out, with its
/// price and how much of it is saved, and a tap on it takes the camera to its building site.
/// </summary>
public sealed class NextStationScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    private Foundation.Scopes.IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IReadOnlyList<Element> Shown(string name) => [.. _game.Interface.ShownElements().Where(e => e.Name == name)];

    [Fact]
    public void The_next_station_shows_its_price_and_savings_once_the_introduction_is_done_and_its_bubble_leads_to_its_site()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);

        var second = Level.Resolve<IFireStationModels>().GetFireStation(2);
        var price = second.FireStationBubbleModel.UnlockCost.Value;
        Assert.False(second.FireStationBubbleModel.CanUnlock.Value);
        Assert.Contains(NumberFormatter.MinifyFormat(price), _game.VisibleTexts());
        var saved = Assert.IsType<Bar>(Assert.Single(Shown("StationSaved")));
        Assert.InRange(saved.Progress, 0.0001f, 0.99f);

        var site = Level.Resolve<IEnumerable<FireStationView>>().Single(v => v.FireStationId == 2);
        var bubble = Shown("StationBubble").Select(b => (KitButton)b)
            .Single(b => b.DescendantsAndSelf().OfType<Label>().Any(l => l.Text == "2"));
        _game.Click(bubble);
        _game.RunUntil(() => site.IsInCameraProximity.Value, maxFrames: 600, what: "the camera at the second station's site");
        _game.AssertNoUnexpectedErrors();
    }
}
