using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// A captains' screen in a game played headless: the first city is reached, the page plays its steps in the level,
/// and the panels are pictured as their own controllers filled them.
/// </summary>
public abstract class PlayedCaptainScreen(string languageCode) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 13);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        // The first task's toaster has gone by then.
        game.Advance(TimeSpan.FromSeconds(8));
        Play(game, game.Host.SceneScope(CityConfig.LevelScene(0))!);
        game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    /// <summary>Brings the game to what the page pictures.</summary>
    protected abstract void Play(GameDriver game, IScope level);

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}
