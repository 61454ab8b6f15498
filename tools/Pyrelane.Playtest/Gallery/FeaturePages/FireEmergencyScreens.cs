using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>Where a fire-emergency page stops the played game to picture it.</summary>
public enum FireEmergencyMoment
{
    Locked,
    Panel,
    Completed,
    Info,
    Lobby,
    LobbyFullSlots,
    Fight,
    Victory,
    Defeat,
    Expired,
    Confirmation,
    ConfirmationUnlocking,
    ConfirmationWaiting,
    ConfirmationQueue,
    ConfirmationDone,
}

/// <summary>
/// The fire emergency in a game played headless by clicks, as a player plays it: the bubble, the day's panel (still
/// locked, mid-day, or done), a level's info, the lobby with two captains chosen, the fight under way, the result of a
/// win with its medal and a full-slots warning, of a loss or of a fight that midnight ended, and a won chest's
/// confirmation in each of its labels (the queue's with the Gold Pass of the running season), each filled by its own
/// controller.
/// </summary>
public abstract class PlayedFireEmergencyScreen(string languageCode, FireEmergencyMoment moment) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override Type? PanelView => moment switch
    {
        FireEmergencyMoment.Locked or FireEmergencyMoment.Panel or FireEmergencyMoment.Completed => typeof(FireEmergencyPanelView),
        FireEmergencyMoment.Info => typeof(FireEmergencyInfoPanelView),
        FireEmergencyMoment.Victory or FireEmergencyMoment.Defeat or FireEmergencyMoment.Expired => typeof(FireEmergencyBattleResultPanelView),
        _ when IsConfirmation(moment) => typeof(FireEmergencyChestSlotConfirmationPanelView),
        _ => null,
    };

    /// <summary>The city behind the panels; a battle's screen stands over its stage's sky, since the city is out of view.</summary>
    public override void DrawWorld(SKCanvas canvas, int width, int height)
    {
        if (moment is not (FireEmergencyMoment.Lobby or FireEmergencyMoment.LobbyFullSlots or FireEmergencyMoment.Fight))
            new HudScreen().DrawWorld(canvas, width, height);
    }

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 26);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        if (moment != FireEmergencyMoment.Locked)
            PlayedPast.Unlock(game);
        if (moment == FireEmergencyMoment.ConfirmationQueue)
            HoldGoldPass(game);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        var stored = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IFireEmergencyPersistence>();
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        var captains = level.Resolve<ICaptainModelPool>();
        captains.GetCaptain(1).GameItem.AddAmount(3);
        captains.GetCaptain(2).GameItem.AddAmount(1);
        captains.GetCaptain(5).GameItem.AddAmount(1);
        var feature = level.Resolve<IFireEmergencyFeatureModel>();
        stored.CurrentLevel.Value = moment switch
        {
            FireEmergencyMoment.Defeat => 10,
            FireEmergencyMoment.Completed => 11,
            FireEmergencyMoment.Victory => 10,
            _ when IsConfirmation(moment) => 1,
            _ => 3,
        };
        if (moment == FireEmergencyMoment.Victory)
        {
            // The day's last level falls to a strong squad while every slot holds a cheaper chest: medal and warning.
            foreach (var id in new[] { 1, 2, 5, 8 })
                captains.GetCaptain(id).GameItem.AddAmount(2000);
            foreach (var slot in feature.ChestSlots)
                slot.AssignChest(1);
        }

        if (moment == FireEmergencyMoment.LobbyFullSlots)
        {
            // Every slot holds a small chest, one unlocking: level 3's small chest would be lost.
            foreach (var slot in feature.ChestSlots)
                slot.AssignChest(1);
            feature.ChestSlots[0].StartUnlocking();
        }

        game.Frames(5);
        var panel = gameRoot.Resolve<FireEmergencyPanelView>();
        game.Click(gameRoot.Resolve<HudView>().BubbleGroup.Children.Single(c => c.Name == "FireEmergencyBubble"));
        game.Advance(TimeSpan.FromSeconds(1));
        if (moment is FireEmergencyMoment.Locked or FireEmergencyMoment.Panel or FireEmergencyMoment.Completed)
            return game.Interface;
        if (IsConfirmation(moment))
        {
            WinLevel(game, gameRoot, panel);
            var won = feature.ChestSlots[0];
            var shown = 0;
            if (moment is not FireEmergencyMoment.Confirmation)
                won.StartUnlocking();
            if (moment is FireEmergencyMoment.ConfirmationWaiting or FireEmergencyMoment.ConfirmationQueue)
            {
                feature.ChestSlots[1].AssignChest(2);
                shown = 1;
            }

            game.Advance(TimeSpan.FromSeconds(1));
            game.Click(panel.InventoryView.Children.First(c => c.Name == "ChestSlot" + shown));
            game.Advance(TimeSpan.FromSeconds(1));
            if (moment == FireEmergencyMoment.ConfirmationDone)
            {
                // A finished chest's slot opens it at once, so its label shows only where the unlock ends while the panel is open.
                game.Clock.SetNow(game.Clock.Now + TimeSpan.FromSeconds(won.RemainingSeconds.Value + 1));
                game.Advance(TimeSpan.FromSeconds(1));
            }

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
        var allowed = level.Resolve<IFireEmergencyData>().GetMaxCaptains(feature.DifficultyLevel.Value, stored.CurrentLevel.Value);
        foreach (var card in screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Take(moment == FireEmergencyMoment.Victory ? allowed : Math.Min(2, allowed)))
            game.Click(card.Card);
        // The touch's ripple over the last card chosen has faded before the picture.
        game.Advance(TimeSpan.FromSeconds(MouseClickEffect.TweenDuration + 0.1));
        if (moment is FireEmergencyMoment.Lobby or FireEmergencyMoment.LobbyFullSlots)
            return game.Interface;
        game.Click(screen.StartBattleButton);
        var result = gameRoot.Resolve<FireEmergencyBattleResultPanelView>();
        if (moment == FireEmergencyMoment.Fight)
        {
            game.Advance(TimeSpan.FromSeconds(4.6));
            return game.Interface;
        }

        if (moment == FireEmergencyMoment.Expired)
        {
            // Midnight falls in the fight.
            game.Advance(TimeSpan.FromSeconds(5));
            game.Clock.SetNow(new DateTimeOffset(game.Clock.Now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero));
        }

        game.RunUntil(() => result.IsShown, maxFrames: 60 * 600, what: "the result");
        game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    private static bool IsConfirmation(FireEmergencyMoment moment) => moment is FireEmergencyMoment.Confirmation
        or FireEmergencyMoment.ConfirmationUnlocking or FireEmergencyMoment.ConfirmationWaiting or FireEmergencyMoment.ConfirmationQueue
        or FireEmergencyMoment.ConfirmationDone;

    /// <summary>The season runs, its greeting seen, with the Gold Pass bought.</summary>
    private static void HoldGoldPass(GameDriver game)
    {
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CityEventBoostsTutorial].IsCompleted.Value = true;
        var seasons = savegame.Resolve<ISeasonPassFeaturePersistence>();
        game.RunUntil(() => seasons.CurrentPersistence.Value.IsPresent, what: "with the calendar's season stored");
        var stored = seasons.CurrentPersistence.Value.Single();
        stored.HasSeenAnnouncement.Value = true;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        game.RunUntil(() => level.Resolve<ICurrentSeasonPassProvider>().HasSeasonInActiveState.Value, what: "with the season running");
        stored.IsPremium.Value = true;
        PlayedPast.PutAside(game);
    }

    private static void WinLevel(GameDriver game, IScope gameRoot, FireEmergencyPanelView panel)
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

/// <summary>The day's panel while the first city still grows towards the feature: its two bars over the list.</summary>
public sealed class FireEmergencyLockedScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Locked);

/// <summary>The locked panel in German.</summary>
public sealed class FireEmergencyLockedGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Locked);

/// <summary>The day's panel at level 3, with the HUD's bubble behind it.</summary>
public sealed class FireEmergencyPanelScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Panel);

/// <summary>The day's panel in German.</summary>
public sealed class FireEmergencyPanelGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Panel);

/// <summary>Every level of the day won: the completed view with the medals and the time to the next day.</summary>
public sealed class FireEmergencyCompletedScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Completed);

/// <summary>The completed day in German.</summary>
public sealed class FireEmergencyCompletedGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Completed);

/// <summary>Level 3's info panel.</summary>
public sealed class FireEmergencyInfoScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Info);

/// <summary>Level 3's info panel in German.</summary>
public sealed class FireEmergencyInfoGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Info);

/// <summary>The lobby with two captains chosen on the selection line.</summary>
public sealed class FireEmergencyLobbyScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Lobby);

/// <summary>The lobby in German.</summary>
public sealed class FireEmergencyLobbyGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Lobby);

/// <summary>The lobby while every chest slot is taken: the notice that the fight's chest would be lost, and its way on.</summary>
public sealed class FireEmergencyLobbyFullSlotsScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.LobbyFullSlots);

/// <summary>The full-slots lobby in German.</summary>
public sealed class FireEmergencyLobbyFullSlotsGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.LobbyFullSlots);

/// <summary>The fight a second after the intro: the crew at the hoses, a damage number rising.</summary>
public sealed class FireEmergencyFightScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Fight);

/// <summary>The fight in German.</summary>
public sealed class FireEmergencyFightGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Fight);

/// <summary>The day's last level won into full slots: the chest, the medal and the warning.</summary>
public sealed class FireEmergencyVictoryScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Victory);

/// <summary>The victory in German.</summary>
public sealed class FireEmergencyVictoryGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Victory);

/// <summary>The result of the day's last level lost, with its two hints.</summary>
public sealed class FireEmergencyDefeatScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Defeat);

/// <summary>The defeat in German.</summary>
public sealed class FireEmergencyDefeatGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Defeat);

/// <summary>A fight that midnight ended: the mission expired, no retry.</summary>
public sealed class FireEmergencyExpiredScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Expired);

/// <summary>The expired mission in German.</summary>
public sealed class FireEmergencyExpiredGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Expired);

/// <summary>The won chest's confirmation, ready to start unlocking.</summary>
public sealed class FireEmergencyConfirmationScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.Confirmation);

/// <summary>The confirmation in German.</summary>
public sealed class FireEmergencyConfirmationGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.Confirmation);

/// <summary>The confirmation of a chest unlocking: its time left and the gems that open it now.</summary>
public sealed class FireEmergencyConfirmationUnlockingScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.ConfirmationUnlocking);

/// <summary>The unlocking chest's confirmation in German.</summary>
public sealed class FireEmergencyConfirmationUnlockingGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.ConfirmationUnlocking);

/// <summary>The confirmation of a chest that waits while another unlocks: opened now at its whole price.</summary>
public sealed class FireEmergencyConfirmationWaitingScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.ConfirmationWaiting);

/// <summary>The waiting chest's confirmation in German.</summary>
public sealed class FireEmergencyConfirmationWaitingGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.ConfirmationWaiting);

/// <summary>With the Gold Pass, the confirmation of a chest that waits while another unlocks: queued behind it.</summary>
public sealed class FireEmergencyConfirmationQueueScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.ConfirmationQueue);

/// <summary>The queue's label in German.</summary>
public sealed class FireEmergencyConfirmationQueueGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.ConfirmationQueue);

/// <summary>The confirmation of a chest whose unlock ended while it was open: open, for free.</summary>
public sealed class FireEmergencyConfirmationDoneScreen() : PlayedFireEmergencyScreen("en", FireEmergencyMoment.ConfirmationDone);

/// <summary>The unlocked chest's confirmation in German.</summary>
public sealed class FireEmergencyConfirmationDoneGermanScreen() : PlayedFireEmergencyScreen("de", FireEmergencyMoment.ConfirmationDone);
