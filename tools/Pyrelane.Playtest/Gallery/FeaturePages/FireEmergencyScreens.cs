using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Where a fire-emergency page stops the played game to picture it.</summary>
public enum FireEmergencyMoment
{
    Panel,
    Info,
    Lobby,
    Fight,
    Victory,
    Defeat,
    Confirmation,
}

/// <summary>
/// The fire emergency in a game played headless by clicks, as a player plays it: the bubble, the day's panel, a
/// level's info, the lobby with two captains chosen, the fight under way, the result of a win or a loss, and a won
/// chest's confirmation, each filled by its own controller.
/// </summary>
public abstract class PlayedFireEmergencyScreen(string languageCode, FireEmergencyMoment moment) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override Type? PanelView => moment switch
    {
        FireEmergencyMoment.Panel => typeof(FireEmergencyPanelView),
        FireEmergencyMoment.Info => typeof(FireEmergencyInfoPanelView),
        FireEmergencyMoment.Victory or FireEmergencyMoment.Defeat => typeof(FireEmergencyBattleResultPanelView),
        FireEmergencyMoment.Confirmation => typeof(FireEmergencyChestSlotConfirmationPanelView),
        _ => null,
    };

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 26);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var stored = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IFireEmergencyPersistence>();
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        var captains = level.Resolve<ICaptainModelPool>();
        captains.GetCaptain(1).GameItem.AddAmount(3);
        captains.GetCaptain(2).GameItem.AddAmount(1);
        captains.GetCaptain(5).GameItem.AddAmount(1);
        if (moment is FireEmergencyMoment.Defeat)
            stored.CurrentLevel.Value = 10;
        else if (moment is not FireEmergencyMoment.Victory and not FireEmergencyMoment.Confirmation)
            stored.CurrentLevel.Value = 3;
        game.Frames(5);
        var panel = gameRoot.Resolve<FireEmergencyPanelView>();
        game.Click(gameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble"));
        game.Advance(TimeSpan.FromSeconds(1));
        if (moment == FireEmergencyMoment.Panel)
            return game.Interface;
        if (moment == FireEmergencyMoment.Confirmation)
        {
            WinLevel(game, gameRoot, panel, level);
            game.Click(panel.InventoryView.Children.First(c => c.Name == "ChestSlot0"));
            game.Advance(TimeSpan.FromSeconds(1));
            return game.Interface;
        }

        var item = panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel" + stored.CurrentLevel.Value);
        panel.ListView.ScrollTo(item, 0);
        game.Frames(2);
        game.Click(item);
        game.Advance(TimeSpan.FromSeconds(1));
        if (moment == FireEmergencyMoment.Info)
            return game.Interface;
        game.Click(gameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        game.Advance(TimeSpan.FromSeconds(2));
        var screen = gameRoot.Resolve<BattleScreenView>();
        foreach (var card in screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Take(2))
            game.Click(card.Card);
        game.Frames(5);
        if (moment == FireEmergencyMoment.Lobby)
            return game.Interface;
        game.Click(screen.StartBattleButton);
        var result = gameRoot.Resolve<FireEmergencyBattleResultPanelView>();
        if (moment == FireEmergencyMoment.Fight)
            game.Advance(TimeSpan.FromSeconds(4.6));
        else
            game.RunUntil(() => result.IsShown, maxFrames: 60 * 600, what: "the result");
        game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static void WinLevel(GameDriver game, IScope gameRoot, FireEmergencyPanelView panel, IScope level)
    {
        game.Click(panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel1"));
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(gameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        game.Advance(TimeSpan.FromSeconds(2));
        var screen = gameRoot.Resolve<BattleScreenView>();
        game.Click(screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().First().Card);
        game.Click(screen.StartBattleButton);
        var result = gameRoot.Resolve<FireEmergencyBattleResultPanelView>();
        game.RunUntil(() => result.IsShown, maxFrames: 60 * 600, what: "the victory");
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(result.ContinueButton);
        game.Advance(TimeSpan.FromSeconds(2));
    }
}

/// <summary>The day's panel at level 3, with the HUD's bubble behind it.</summary>
public sealed class FireEmergencyPanelScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Panel);

/// <summary>The day's panel in German.</summary>
public sealed class FireEmergencyPanelGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Panel);

/// <summary>Level 3's info panel.</summary>
public sealed class FireEmergencyInfoScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Info);

/// <summary>Level 3's info panel in German.</summary>
public sealed class FireEmergencyInfoGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Info);

/// <summary>The lobby with two captains chosen on the selection line.</summary>
public sealed class FireEmergencyLobbyScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Lobby);

/// <summary>The lobby in German.</summary>
public sealed class FireEmergencyLobbyGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Lobby);

/// <summary>The fight a second after the intro: the crew at the hoses, a damage number rising.</summary>
public sealed class FireEmergencyFightScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Fight);

/// <summary>The result of the day's first level won.</summary>
public sealed class FireEmergencyVictoryScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Victory);

/// <summary>The victory in German.</summary>
public sealed class FireEmergencyVictoryGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Victory);

/// <summary>The result of the day's last level lost, with its two hints.</summary>
public sealed class FireEmergencyDefeatScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Defeat);

/// <summary>The defeat in German.</summary>
public sealed class FireEmergencyDefeatGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Defeat);

/// <summary>The won chest's confirmation, ready to start unlocking.</summary>
public sealed class FireEmergencyConfirmationScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Confirmation);

/// <summary>The confirmation in German.</summary>
public sealed class FireEmergencyConfirmationGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Confirmation);
