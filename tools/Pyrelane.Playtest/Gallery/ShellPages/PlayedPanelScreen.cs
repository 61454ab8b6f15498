using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>
/// A panel in a game played headless from a new device, in the first city or moved to <see cref="City"/>: asked for as
/// the game asks for it and filled by its own controller, so the page shows only what the controller makes of the model.
/// </summary>
public abstract class PlayedPanelScreen(string languageCode) : GalleryScreen, IDisposable
{
    private GameDriver? _game;
    private string? _folder;

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        if (SettingsFile is { } settings)
        {
            _folder = Directory.CreateTempSubdirectory("pyrelane-gallery-").FullName;
            File.WriteAllText(Path.Combine(_folder, "settings.json"), settings);
        }

        var game = _game = new GameDriver(seed: Seed, dataFolder: _folder, startsAt: StartsAt);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        if (City is { } city)
        {
            var first = Level(game);
            if (!first.Resolve<ICityPersistencePool>().UnlockedCities.Contains(city))
                first.Resolve<ICityPersistencePool>().CreateSavegame(city);
            first.Resolve<ICitySwitchService>().SwitchTo(city);
            game.Frames(2);
            game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
        }

        var window = game.Interface;
        Open(game, Level(game));
        // A page that restarts the game on its way gets a new window of the default size: it is shown at the page's.
        if (!ReferenceEquals(game.Interface, window))
        {
            game.Interface.Resize(width, height);
            game.Frames(2);
        }

        return game.Interface;
    }

    /// <summary>The seed of the played game.</summary>
    protected virtual int Seed => 11;

    /// <summary>The moment the device's clock starts at, when not the one every scenario shares.</summary>
    protected virtual DateTimeOffset? StartsAt => null;

    /// <summary>The settings file the device starts with, when not the defaults.</summary>
    protected virtual string? SettingsFile => null;

    /// <summary>The city the page is played in, when not the first.</summary>
    protected virtual CityId? City => null;

    /// <summary>Opens the panel in the city's level scope and plays it to the state the page shows.</summary>
    protected abstract void Open(GameDriver game, Scope level);

    private static Scope Level(GameDriver game) =>
        game.Host.SceneScope(game.Host.Engine.Tree.ActiveScene!.Index)!;

    public void Dispose()
    {
        _game?.Dispose();
        if (_folder is not null)
            Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
