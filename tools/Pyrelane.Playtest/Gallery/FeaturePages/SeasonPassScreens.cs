using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;
using Pyrelane.Playtest.Gallery.StationPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The season in a game played headless: the lessons before it done, so the calendar's running season is stored and
/// played; points added through a grant of season points, some free rewards claimed, and the pass bought or not. The
/// panels are opened and filled by their own controllers over the real season model.
/// </summary>
public abstract class PlayedSeasonPassScreen(string languageCode, int points, bool premium, int scrollTo) : GalleryScreen, IDisposable
{
    private GameDriver? _game;

    public override void DrawWorld(SKCanvas canvas, int width, int height) => new HudScreen().DrawWorld(canvas, width, height);

    public override void Show(InterfaceRoot root) =>
        throw new NotSupportedException("A played screen pictures the game's own interface");

    public override InterfaceRoot Root(int width, int height)
    {
        var game = _game = new GameDriver(seed: 41);
        game.Interface.Resize(width, height);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        var level = game.Host.SceneScope(CityConfig.LevelScene(0))!;
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode(languageCode);
        var seasons = savegame.Resolve<ISeasonPassFeaturePersistence>();
        game.RunUntil(() => seasons.CurrentPersistence.Value.IsPresent, what: "with the calendar's season stored");
        var stored = seasons.CurrentPersistence.Value.Single();
        stored.HasSeenAnnouncement.Value = !ShowsAnnouncement;
        var lessons = savegame.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in new[] { TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial, TutorialType.CityEventBoostsTutorial })
            lessons[lesson].IsCompleted.Value = true;
        game.RunUntil(() => level.Resolve<ICurrentSeasonPassProvider>().HasSeasonInActiveState.Value, what: "with the season running");
        stored.SeasonPoints.Value = points;
        stored.IsPremium.Value = premium;
        game.Advance(TimeSpan.FromSeconds(1));
        foreach (var objective in stored.FreeObjectivePersistencePool.Objectives.Where(o => ClaimsEvenLevels && o.ObjectiveId % 2 == 0 && o.IsCompleted.Value))
            objective.IsClaimed.Value = true;
        Open(game, level, scrollTo);
        game.Advance(TimeSpan.FromSeconds(1));
        return game.Interface;
    }

    public void Dispose()
    {
        _game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether the season's announcement is left to open at the first idle moment.</summary>
    protected virtual bool ShowsAnnouncement => false;

    /// <summary>Whether the free rewards of even levels reached are shown claimed.</summary>
    protected virtual bool ClaimsEvenLevels => true;

    protected virtual void Open(GameDriver game, Scope level, int tier) => level.Resolve<ISeasonPassPanelModel>().OpenOnTier(tier, instant: true);
}

/// <summary>Mid-season without the pass: reached, claimed and locked tiles.</summary>
public sealed class SeasonPassPanelFreeScreen() : PlayedSeasonPassScreen("en", 1600, premium: false, scrollTo: 3)
{
    public override Type? PanelView => typeof(SeasonPassPanelView);
}

/// <summary>Mid-season with the Gold Pass: the premium road open and the post-purchase footer.</summary>
public sealed class SeasonPassPanelPremiumScreen() : PlayedSeasonPassScreen("en", 4200, premium: true, scrollTo: 8);

/// <summary>The top level reached: "max" on the points line and a full bar.</summary>
public sealed class SeasonPassPanelTopScreen() : PlayedSeasonPassScreen("en", 14_000, premium: true, scrollTo: 30);

/// <summary>Mid-season in German, whose words run longer.</summary>
public sealed class SeasonPassPanelGermanScreen() : PlayedSeasonPassScreen("de", 1600, premium: false, scrollTo: 3);

/// <summary>The season's info on how points are earned, opened by its button, in place of the levels.</summary>
public class SeasonPassInfoScreen(string languageCode = "en") : PlayedSeasonPassScreen(languageCode, 1600, premium: false, scrollTo: 3)
{
    protected override void Open(GameDriver game, Scope level, int tier)
    {
        base.Open(game, level, tier);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<SeasonPassPanelView>().InfoButton);
    }
}

/// <summary>The season's info in German.</summary>
public sealed class SeasonPassInfoGermanScreen() : SeasonPassInfoScreen("de");

/// <summary>The Gold Pass offer opened from a locked premium tile.</summary>
public sealed class SeasonPassOfferScreen() : PlayedSeasonPassScreen("en", 600, premium: false, scrollTo: 0)
{
    public override Type? PanelView => typeof(SeasonPassOfferPanelView);

    protected override void Open(GameDriver game, Scope level, int tier) => level.Resolve<IOpenPanelService>().OpenPanel<SeasonPassOfferPanelView>();
}

/// <summary>The HUD with the season's bubble and its mark for a waiting reward.</summary>
public sealed class SeasonPassHudScreen() : PlayedSeasonPassScreen("en", 600, premium: false, scrollTo: 0)
{
    protected override void Open(GameDriver game, Scope level, int tier)
    {
    }
}

/// <summary>The season's end with the pass: six rewards left, free before premium level by level, and the claim button.</summary>
public sealed class SeasonPassAutoCollectScreen() : PlayedSeasonPassScreen("en", 230, premium: true, scrollTo: 0)
{
    public override Type? PanelView => typeof(SeasonPassRewardsAutoCollectPanelView);

    protected override bool ClaimsEvenLevels => false;

    protected override void Open(GameDriver game, Scope level, int tier)
    {
        var end = level.Resolve<ICurrentSeasonPassProvider>().Current.Value.Single().MetaModel.EndAtUtc.Value;
        game.Clock.SetNow(new DateTimeOffset(end.AddSeconds(2), TimeSpan.Zero));
        game.RunUntil(() => level.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the rewards left listed");
    }
}

/// <summary>The season's announcement as it opens by itself at the first idle moment after the unlock.</summary>
public sealed class SeasonPassAnnouncementScreen() : PlayedSeasonPassScreen("en", 0, premium: false, scrollTo: 0)
{
    public override Type? PanelView => typeof(SeasonPassAnnouncementPanelView);

    protected override bool ShowsAnnouncement => true;

    protected override void Open(GameDriver game, Scope level, int tier) =>
        game.RunUntil(() => game.VisibleTexts().Any(static t => t.EndsWith(" has begun!", StringComparison.Ordinal)), what: "with the season announced");
}

/// <summary>The Gold Pass offer once the season's captain is owned: no banner, only the road and the buy button.</summary>
public sealed class SeasonPassOfferCaptainOwnedScreen() : PlayedSeasonPassScreen("en", 600, premium: false, scrollTo: 0)
{
    public override Type? PanelView => typeof(SeasonPassOfferPanelView);

    protected override void Open(GameDriver game, Scope level, int tier)
    {
        level.Resolve<ICaptainModelPool>().GetCaptain(SeasonPassCaptainOfferBannerController.K_seasonPassCaptainId).GameItem.AddAmount(1);
        game.Advance(TimeSpan.FromSeconds(1));
        level.Resolve<IOpenPanelService>().OpenPanel<SeasonPassOfferPanelView>();
    }
}

/// <summary>The garage's captain tab while a season runs: the season's captain offered beside the captains owned.</summary>
public sealed class SeasonPassCaptainTabScreen() : PlayedSeasonPassScreen("en", 600, premium: false, scrollTo: 0)
{
    public override Type? PanelView => typeof(AreaInfoPanelView);

    protected override void Open(GameDriver game, Scope level, int tier)
    {
        level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(4);
        game.Advance(TimeSpan.FromSeconds(1));
        level.Resolve<IAreaInfoPanelModel>().OpenPanelForArea(new AreaId(1, AreaType.Garage), AreaInfoPanelTabType.Captain);
    }
}

/// <summary>The HUD in the event city with the pass: the bubble, its mark and the ad boost's gold "+50%" badge.</summary>
public sealed class SeasonPassHudEventCityScreen() : PlayedSeasonPassScreen("en", 600, premium: true, scrollTo: 0)
{
    protected override void Open(GameDriver game, Scope level, int tier)
    {
        game.RunUntil(() => level.Resolve<IEventCityFeatureModel>().Current.Value.IsPresent, maxFrames: 1800, what: "with an event city current");
        level.Resolve<IEventCityFeatureModel>().JoinCurrentEvent();
        level.Resolve<ICitySwitchService>().SwitchTo(CityId.EventCity);
        game.Frames(5);
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1800, what: "in the event city");
        game.Advance(TimeSpan.FromSeconds(3));
        // The event city greets its visitor with its milestones; the picture is of the HUD behind them.
        for (var i = 0; i < 5 && game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value; i++)
        {
            game.Host.Input.Back();
            game.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
