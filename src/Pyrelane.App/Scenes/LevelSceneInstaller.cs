/*
 * Composes everything that lives as long as one city's level, from the city's data and savegame
 * state through economy, stations and HUD to events, shop and tutorials. InstallBindings is a
 * single list without branches, so each installer runs whichever city is loaded. Long-lived
 * counterparts, such as the panel views and the backend sign-in, are bound by the game root
 * instead. A few positions in the list matter and are marked where they occur.
 */
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Complexes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Stats.Calculators;
using Pyrelane.Game.Items;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Persistence.Cheats;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Settings;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Progress.MilestoneEvents;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.TutorialState;
using Pyrelane.Services.LiveOps.GameBackend;

namespace Pyrelane.App.Scenes;

/// <summary>A city's level scene: its owners, the city with its stations and the initializer that reports the level started.</summary>
public sealed class LevelSceneInstaller : IInstaller
{
    /// <summary>
    /// A new installer belongs above the water station's views, which must stay last. The season
    /// pass has to come before the fire emergency, and the captains' lessons after both the
    /// captains and the shop.
    /// </summary>
    public void InstallBindings(IScopeBuilder scope)
    {
        // Subscriptions added to this level's disposer belong to the level, not to the game root
        // or the game scene, which bind their own types.
        scope.BindDisposers(DisposerType.Level);
        scope.Install<CityDataInstaller>();
        scope.Install<CityPersistenceInstaller>();
        scope.Install(new CityContextInstaller());
        scope.Install(new MetaInstaller());
        scope.Install(new GameItemsInstaller());
        scope.Install(new CityInstaller());
        scope.Install(new ProgressInstaller());
        scope.Install(new ShellLevelInstaller());
        // The prefix resolves to Pyrelane.Services because this namespace lies inside Pyrelane;
        // the Game prefixes below work the same way and need no using line.
        scope.Bind<Services.Notifications.PushNotificationScheduler>().AsInterfaces();
        scope.Install(new IdleInstaller());
        scope.Install(new SettingsInstaller());
        scope.Install(new RateUsInstaller());
        scope.Install(new InstantCashAdInstaller());
        scope.Install(new StatCalculatorInstaller());
        scope.Install(new StatsInstaller());
        scope.Install(new BoostInstaller());
        scope.Install(new BonusTreeInstaller());
        scope.Install(new GameAdBoostInstaller());
        scope.Install(new Game.Analytics.AnalyticsLevelInstaller());
        scope.Install(new CashFlowInstaller());
        // Only the feature is bound here; its views follow at the end of the list.
        scope.Install(new WaterStationFeatureInstaller());
        scope.Install(new FireStationInstaller());
        // The generic form leaves creating the installer to the scope, which supplies the
        // IBuildInfoProvider its constructor asks for. Writing new here would mean finding that
        // provider by hand.
        scope.Install<LevelSceneCheatsInstaller>();
        scope.Install<StationSceneInstaller>();
        scope.Install(new OperationsInstaller());
        scope.Install(new ProgressionTrackingInstaller());
        scope.Install(new GameCameraInstaller());
        scope.Install(new AreaInfoPanelInstaller());
        scope.Install(new AreaComplexInstaller());
        scope.Install(new ClickableEventsInstaller());
        scope.Install<HudInstaller>();
        scope.Install(new Services.VarnwickPerks.VarnwickPerksPackageInstaller());
        scope.Install(new Game.VarnwickPerks.VarnwickPerksClientInstaller());
        scope.Install(new Game.EventCities.EventCityInstaller());
        scope.Install(new Game.EventCities.EventCityInterfaceInstaller());
        scope.Install(new Game.EventCities.Ending.EventEndInstaller());
        scope.Install(new Game.EventCities.Boost.EntireEventBoostInstaller());
        // Before the fire emergency, whose chest queue reads the current season.
        scope.Install(new Game.SeasonPass.SeasonPassInstaller());
        scope.Install(new Game.SeasonPass.Panel.SeasonPassPanelsInstaller());
        scope.Install(new Game.FireEmergency.FireEmergencyInstaller());
        scope.Install(new CloudSaveInstaller());
        scope.Install(new TaskInstaller());
        scope.Install(new Game.Captains.CaptainInstaller());
        scope.Install(new Game.Chests.ChestInstaller());
        scope.Install(new Game.CatRescue.CatRescueInstaller());
        scope.Install(new StatisticsInstaller());
        scope.Install<Game.Economy.Statistics.Debug.DebugFeaturesInstaller>();
        scope.Install(new ParticleEffectsInstaller());
        scope.Install(new WorldEffectsInstaller());
        // The tutorial framework is generic over the type that tells tutorials apart, and
        // TutorialType fills that place for this game. The installers of the tutorials themselves
        // come after it, some here and the lessons below the shop.
        scope.Install(new TutorialSystemInstaller<TutorialType>());
        scope.Install(new TutorialInstaller());
        scope.Install(new Game.Tutorial.Introduction.IntroductionTutorialInstaller());
        scope.Install(new LevelAdBoostInstaller());
        scope.Install(new Game.Economy.Boosts.Overview.BoostOverviewInstaller());
        scope.Install(new Game.Shop.ShopInstaller());
        // The captains' lessons, once the captains and the shop they lead through are bound.
        scope.Install(new Game.Tutorial.Lessons.Captain.CaptainTutorialInstaller());
        scope.Install(new Game.Tutorial.Lessons.ChoiceCards.ChoiceCardsTutorialInstaller());
        scope.Install(new Game.Tutorial.Lessons.EventBoosts.CityEventBoostsTutorialInstaller());
        scope.Bind<LevelInitializer>().AsInterfaces();
        // The backend sign-in and its retry timing are bound in the game root; this initializer
        // belongs to the level, so it is bound again with each level load.
        scope.Bind<GameBackendAuthenticationInitializer>().AsInterfaces();
        // The folder is passed on as an argument for the installer. It is "savegames" beside the
        // program, not the player's own "savegame" under the data folder, and the two should not
        // be mixed up.
        scope.Install<CheatSavegamesInstaller>(ContentFolder.BesideProgram().PathOf("savegames"));
        // Last, so that it finds the stations' tables, models and views however the level binds them.
        scope.Install<WaterStationViewsInstaller>();
    }
}
