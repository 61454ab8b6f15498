using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Gallery.FeaturePages;

namespace Pyrelane.Playtest.World;

/// <summary>Where a stage still stops the battle to picture it.</summary>
public enum BattleStageMoment
{
    /// <summary>The lobby: two captains on the line of four, two places empty.</summary>
    Lobby,

    /// <summary>The lobby with every chest slot taken: the notice that the fight's chest would be lost stands over the buttons.</summary>
    LobbyFullSlots,

    /// <summary>The intro's run from the truck to the posts.</summary>
    Intro,

    /// <summary>The fight under way: hoses out, water on, a number rising.</summary>
    Fight,
}

/// <summary>
/// A fire emergency's stage as the game plays it, with the battle's screen over it: the yard with the chosen captains
/// on their line, or the street with the crew at the burning house. The battle is reached by clicks, as a player does.
/// </summary>
public sealed class BattleStageScreen(BattleStageMoment moment, int width, int height, string name) : WorldScreen, IDisposable
{
    private GameDriver? _game;

    public override string Name => name;

    public override int Width => width;

    public override int Height => height;

    public override InterfaceRoot? Overlay => _game?.Interface;

    /// <summary>
    /// The windows beyond the gallery's own where the lobby is pictured too: a full-HD screen and the widest shape the
    /// window is held to, where the plinth stands largest over the captains' row.
    /// </summary>
    public static IReadOnlyList<(string Suffix, int Width, int Height)> WideWindows { get; } = [("full", 1920, 1080), ("widest", 2520, 1080)];

    /// <summary>Each moment in each window of the gallery, the lobby also in the wide windows.</summary>
    public static IEnumerable<BattleStageScreen> Gallery(IEnumerable<(string Suffix, int Width, int Height)> windows) =>
        from moment in Enum.GetValues<BattleStageMoment>()
        from window in moment is BattleStageMoment.Lobby or BattleStageMoment.LobbyFullSlots ? windows.Concat(WideWindows) : windows
        select new BattleStageScreen(moment, window.Width, window.Height, $"FireEmergencyStage{moment}.{window.Suffix}");

    public override void Build(SceneTree tree) => throw new NotSupportedException("The battle is played, not built");

    public override SceneTree Play(IMVPLogger log)
    {
        var game = _game = new GameDriver(seed: 26);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        PlayedPast.Unlock(game);
        // The window's shape reaches the stage cameras as the desktop's would, before their first frame.
        game.Host.Resize(width, height);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var captains = level.Resolve<ICaptainModelPool>();
        foreach (var id in new[] { 1, 2, 5, 8 })
            captains.GetCaptain(id).GameItem.AddAmount(40);
        // A level that lets four captains fight, so the line shows empty places beside the chosen.
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IFireEmergencyPersistence>().CurrentLevel.Value = 10;
        if (moment == BattleStageMoment.LobbyFullSlots)
        {
            // Four of level 10's own chests, one unlocking: the won one would be worth no more than any.
            var slots = level.Resolve<Game.FireEmergency.Feature.IFireEmergencyFeatureModel>().ChestSlots;
            foreach (var slot in slots)
                slot.AssignChest(3);
            slots[0].StartUnlocking();
        }

        game.Frames(5);
        game.Click(gameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble"));
        game.Advance(TimeSpan.FromSeconds(1));
        var panel = gameRoot.Resolve<FireEmergencyPanelView>();
        var item = panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel10");
        panel.ListView.ScrollTo(item, 0);
        game.Frames(2);
        game.Click(item);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(gameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        game.Advance(TimeSpan.FromSeconds(2));
        var screen = gameRoot.Resolve<BattleScreenView>();
        foreach (var card in screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Take(moment is BattleStageMoment.Lobby or BattleStageMoment.LobbyFullSlots ? 2 : 3))
            game.Click(card.Card);
        game.Frames(5);
        if (moment is not (BattleStageMoment.Lobby or BattleStageMoment.LobbyFullSlots))
        {
            game.Click(screen.StartBattleButton);
            game.Advance(TimeSpan.FromSeconds(moment == BattleStageMoment.Intro ? 1.1 : 6.6));
        }

        game.Frames(2);
        return game.Host.Engine.Tree;
    }

    public void Dispose() => _game?.Dispose();
}
