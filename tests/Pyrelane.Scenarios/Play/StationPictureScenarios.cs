/*
 * Taps the building site of the first city's second station and checks the unlock panel that
 * opens. The site's world position is turned into a screen point and pressed through the input, so
 * the tap takes the player's way and not a direct call to the panel. The panel is then read for
 * its title, its picture and the room each takes on the card.
 */
using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Panels.Construction;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Play;

/// <summary>The first city's second station offered in its unlock panel under its own name and with its own picture.</summary>
public sealed class StationPictureScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Tapping_the_second_stations_site_shows_its_name_and_its_picture_beside_a_description_that_fits()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        var level = _game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var site = level.Resolve<IFireStationViewPool>().GetFireStationViewById(2).Layout.ConstructionSite.Collider.WorldBox.Center;
        var (at, inFront) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(site);
        // A point behind the camera has no screen position worth tapping, so this is settled
        // before the press.
        Assert.True(inFront);
        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Advance(TimeSpan.FromSeconds(1));

        var view = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<UnlockableAreaPanelView>();
        Assert.True(view.IsShown);
        Assert.Equal("Riverside Station", view.Dialog.TitleLabel.Text);
        Assert.Same(StationPictures.Find(CityId.IdleCity, 2), view.Picture.Sprite);
        // Laid out as a scene, wider than tall, and the text beside it keeps within the card.
        var picture = view.Picture.CanvasBounds;
        var text = view.DescriptionLabel.CanvasBounds;
        // The picture must be more than 1.4 times as wide as tall: at a height of 100, a width of
        // 150 passes and 130 fails.
        Assert.True(picture.Width > picture.Height * 1.4f, $"{picture}");
        Assert.True(text.X >= picture.Right && text.Right <= view.Dialog.CanvasBounds.Right, $"{text} beside {picture}");
        _game.AssertNoUnexpectedErrors();
    }
}
