using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Panel;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Where a played cat-rescue page stops: the panel while cats are sought, with the pot full, or the HUD.</summary>
public enum CatRescueMoment
{
    Running,
    Full,
    Hud,
}

/// <summary>
/// The day's cat rescue in a game played headless: the first city grown far enough, two cats (or all five) brought
/// down from the street's trees, and the panel opened from its HUD button, each part filled by its own controller.
/// </summary>
public abstract class PlayedCatRescueScreen(string languageCode, CatRescueMoment moment) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override Type? PanelView => moment == CatRescueMoment.Hud ? null : typeof(CatRescuePanelView);

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 26);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        PlayedPast.Unlock(game);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var rescue = level.Resolve<ICatRescueModel>();
        // The fire emergency's bubble stands in the HUD once a captain is owned.
        if (moment == CatRescueMoment.Hud)
            level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        // What the street's cats paid as they were brought down.
        foreach (var paid in new[] { 9_650.0, 12_400, 7_900, 11_050, 7_250 }.Take(moment == CatRescueMoment.Full ? 5 : 2))
            rescue.HandleCollectCat(paid, ClickableEventType.CatInTree);
        game.Advance(TimeSpan.FromSeconds(1));
        if (moment == CatRescueMoment.Running)
        {
            game.Click(gameRoot.Resolve<CatRescueButtonView>().Button);
            game.Advance(TimeSpan.FromSeconds(1));
        }

        if (moment == CatRescueMoment.Full)
            game.RunUntil(() => gameRoot.Resolve<CatRescuePanelView>().IsShown, maxFrames: 60 * 10, what: "the full pot's panel");
        game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }
}

/// <summary>Two of five cats safe, the day's time left running.</summary>
public sealed class CatRescueRunningScreen() : PlayedCatRescueScreen("en", CatRescueMoment.Running);

/// <summary>The rescue in German.</summary>
public sealed class CatRescueRunningGermanScreen() : PlayedCatRescueScreen("de", CatRescueMoment.Running);

/// <summary>Every cat safe: the pot with its two ways to take it.</summary>
public sealed class CatRescueFullScreen() : PlayedCatRescueScreen("en", CatRescueMoment.Full);

/// <summary>The full pot in German.</summary>
public sealed class CatRescueFullGermanScreen() : PlayedCatRescueScreen("de", CatRescueMoment.Full);

/// <summary>The HUD while the day's rescue runs and the fire emergency waits: the cat button and the marked bubble.</summary>
public sealed class CatRescueHudScreen() : PlayedCatRescueScreen("en", CatRescueMoment.Hud);

/// <summary>The HUD with both in German.</summary>
public sealed class CatRescueHudGermanScreen() : PlayedCatRescueScreen("de", CatRescueMoment.Hud);
