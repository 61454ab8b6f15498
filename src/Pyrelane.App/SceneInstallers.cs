/*
 * Decides which services exist in each scope, from the project through the first scene, game root,
 * loading screen and game to a city's level. The installers mostly register bindings and leave the
 * work to the types they bind. Control moves on through a few of those: PrivacyFlowExit leaves the
 * first scene for the game root, and SavegameLoadedBridge there turns savegame signals into calls
 * on the scene management. Where a service is bound sets how long it lives, so moving a line
 * between installers changes whether its state survives a reload or a change of city.
 */
using System.Globalization;
using Pyrelane.App.Debug;
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities;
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
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.BehaviourTree;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Persistence.Cheats;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Presentation.Settings;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Services.LiveOps.GameBackend;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.App;

/// <summary>The project scope: the foundation, the host's engine pieces and the shell's project services.</summary>
public sealed class ProjectInstaller(GameHost host, GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        host.Engine.TargetFrameRate = -1;
        // The same switch goes to the foundation and to the backend installer, so both see one
        // state of the connection. Wrapping a platform's own ConnectivitySwitch in a second one
        // would leave the platform holding a different object from the one used here.
        var connectivity = platform.Reachability as ConnectivitySwitch ?? new ConnectivitySwitch(platform.Reachability);
        scope.Install(new FoundationInstaller(new FoundationPlatform(
            host.Frames, platform.Console, platform.Seed, platform.Application, platform.Preferences,
            new BuildDataAssets(platform.Assets, platform.Application),
            connectivity)));
        scope.BindInstance(host).AsSelf();
        scope.BindInstance(host.Engine).AsSelf();
        scope.BindInstance(host.Engine.Scenes).AsSelf();
        scope.BindInstance(host.Interface).AsSelf();
        scope.BindInstance(host.Input).AsSelf();
        scope.Bind<EngineTiming>().AsInterfaces();
        scope.Bind<HostQuitter>().AsInterfaces();
        scope.BindInstance(host.Engine.Tweens).AsSelf();
        scope.Bind<RouterBackKey>().AsInterfaces();
        scope.Install(new ShellProjectInstaller());
        scope.Install(new BackendProjectInstaller(platform, connectivity));
        // The privacy installer needs the interface root itself, because its age prompt and
        // account deletion view are added straight to a layer of it rather than opened through the
        // game's panel framework, which is installed only in the game root.
        scope.Install(new PrivacyProjectInstaller(host.Interface));
        scope.Install(new AnalyticsProjectInstaller(platform, host.Frames));
        scope.Install(new AdsProjectInstaller(platform));
        scope.Bind<CameraViewPool>().AsInterfaces();
    }
}

/// <summary>The first scene: the privacy flow, then on to the game root.</summary>
public sealed class InitSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Supplies the IPrivacyFlowExit whose StartGame loads the game root scene; without it the
        // finished privacy flow would have no way on.
        scope.Bind<PrivacyFlowExit>().AsInterfaces();
        scope.Install(new DataPrivacyPromptInstaller());
    }
}

/// <summary>
/// The game root: the application services that outlive every reload, and the savegame services. The shipped texts
/// come from the host, which begins reading them before the first scene.
/// </summary>
public sealed class GameRootSceneInstaller(GamePlatform platform, Task<LocalizationTables> texts) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Gives the game root disposers of its own, so that types which tie their subscriptions to
        // an IDisposer, such as SavegameLoadedBridge, are released with this scope and not with a
        // level or the whole run.
        scope.BindDisposers(DisposerType.GameRoot);
        scope.Install<AuthenticationInstaller>();
        scope.Bind<ApplicationService>().AsInterfaces().NonLazy();
        scope.Bind<ScreenSleep>().AsInterfacesAndSelf();
        scope.Bind<SceneManagementService>().AsInterfacesAndSelf();
        scope.Bind<LoadingState>().AsInterfaces();
        scope.Bind<LoadingScreenService>().AsInterfaces();
        scope.BindInstance(new SessionConfig()).As<ISessionConfig>();
        // Waits here, blocking the thread, if the texts are still being read; a finished task
        // costs nothing. A failed read is thrown at this line as its own exception, not wrapped in
        // an AggregateException, and stops the installation of the root.
        scope.BindInstance(texts.GetAwaiter().GetResult()).AsSelf();
        // The system's culture name, such as "de-DE", is read once while the root is installed; a
        // later change of the culture does not reach this instance.
        scope.BindInstance(new SystemLanguage(CultureInfo.CurrentUICulture.Name)).AsSelf();
        scope.Install(new ShellGameRootInstaller());
        scope.Install(new AudioInstaller(platform.Audio));
        scope.Bind<InterfaceClickSounds>().AsInterfaces();
        scope.Install(new PanelFrameworkInstaller());
        // All the work of this type is done by the subscriptions its constructor makes, and it
        // offers nothing for others to call, so it has to be built without waiting for a consumer.
        // It does nothing when there is no sign-in dialog.
        scope.Bind<StandInAccountButtonPlacement>().NonLazy();
        scope.Install(new ShellViewsInstaller());
        scope.Install(new HudViewInstaller());
        scope.Install(new IdleCashViewsInstaller());
        scope.Install(new AdBoostViewsInstaller());
        scope.Install(new InstantCashViewsInstaller());
        scope.Install(new StatisticsViewsInstaller());
        scope.Install(new TaskViewsInstaller());
        scope.Install(new ActivityIndicatorInstaller());
        scope.Install(new LiveOpsInstaller());
        scope.Install(new GameBackendAuthenticationInstaller(GameBackendTiming));
        scope.Install(new ServerTimeInstaller());
        scope.Install(new SettingsViewsInstaller());
        scope.Install(new AreaPanelViewsInstaller());
        scope.Install(new SupportInstaller(Path.Combine(platform.DataFolder, "mail")));
        // The tables are shipped content and are read from beside the program, while the mail
        // folder above and the savegame folder below belong to the player and lie in the
        // platform's data folder.
        scope.BindInstance(new FileTableSource(ContentFolder.BesideProgram().PathOf("tables"))).As<ITableSource>();
        scope.Install(new DataInstaller());
        scope.Install(new AnalyticsFrontInstaller());
        scope.Install(new CitiesGameRootInstaller());
        scope.Install(new GameItemsGameRootInstaller());
        InstallSavegameServices(scope);
        scope.Install<AnalyticsGameRootInstaller>();
        // This installer binds an IAccount taken from the backend API only if the scope has none
        // yet. Any installer that binds its own IAccount must therefore stay above this line, or
        // the check would miss it and both would be bound.
        scope.Install(new PrivacyGameRootInstaller());
        scope.Install<AdsGameRootComposition>();
        // Only the platform is handed over here; the installer's other constructor argument, the
        // FrameDriver, has to be found in the scope.
        scope.Install<NotificationsGameRootInstaller>(platform);
        scope.Bind<SignInGatedGameStart>().AsInterfaces();
        scope.Install<DebugInstaller>();
        scope.Install<FpsOverlayInstaller>();
    }

    /// <summary>A failed game-backend login is tried again after 5 s; a held one is checked every 30 s.</summary>
    public static readonly GameBackendConfig GameBackendTiming = new(RequestRetryIntervalSeconds: 5, AuthStatePollingIntervalSeconds: 30);

    private void InstallSavegameServices(IScopeBuilder scope)
    {
        scope.Install(new SavegameServicesInstaller(Path.Combine(platform.DataFolder, "savegame")));
        scope.Install(new SavegameLoadingErrorHandlingInstaller());
        // Built eagerly because no other type asks for the bridge: if it did not exist, a loaded
        // savegame would never be reported to the scene chain, which waits for that report.
        scope.Bind<SavegameLoadedBridge>().AsInterfaces().NonLazy();
    }
}

/// <summary>
/// Hands the savegame's loaded report on to the scene chain, which waits for it before it goes on, and its requests
/// to reload (a replaced savegame) to the scene management, which runs the chain again from the savegame scene.
/// </summary>
public sealed class SavegameLoadedBridge(ISavegameSceneSignals signals, ISceneManagementService scenes, IDisposer disposer)
    : IInitializable
{
    /// <summary>
    /// Connects two services that need not know each other. The subscriptions last as long as the
    /// injected disposer, not just for one signal, so the bridge also serves later rounds: a reload
    /// request restarts the chain, and the next loaded report lets it go on again.
    /// </summary>
    public void Initialize()
    {
        signals.OnSavegameLoaded.Subscribe(_ => scenes.TriggerSavegameLoaded()).AddTo(disposer);
        signals.OnReloadRequested.Subscribe(_ => scenes.ReloadSavegame()).AddTo(disposer);
    }
}

/// <summary>The loading screen's scene: its view and the controller that shows the progress on it.</summary>
public sealed class LoadingSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // The view is created while the bindings are made, and the scope hands out this one
        // instance, so the controller works on the same view as anything else in the scene that
        // asks for it.
        scope.BindInstance(new LoadingScreenView()).AsSelf();
        scope.Bind<LoadingScreenController>().AsInterfaces();
    }
}

/// <summary>The game scene: its owners and the initializer that asks for the level.</summary>
public sealed class GameSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Objects owned by the game scene are released with it, apart from the game root's, which
        // outlive every reload.
        scope.BindDisposers(DisposerType.Game);
        scope.Install(new ShellGameInstaller());
        scope.BindInstance(new GameTimeConfig()).As<IGameTimeConfig>();
        scope.Install(new GameTimeInstaller());
        scope.Install(new CitiesGameInstaller());
        scope.Install(new Game.Ads.CustomRewardedVideoInstaller());
        scope.Install(new WhatsNewInstaller());
        scope.Install(new DataPrivacySettingsInstaller());
        scope.Install(new BehaviourTreeInstaller());
        scope.Install(new FeatureBlockerInstaller());
        scope.Bind<GameInitializer>().AsInterfaces();
    }
}

/// <summary>A city's level scene: its owners, the city with its stations and the initializer that reports the level started.</summary>
public sealed class LevelSceneInstaller : IInstaller
{
    /// <summary>
    /// Installers written with new are created here; those named as a type argument are created by
    /// the scope, which can supply their constructor arguments. Bindings made here belong to one
    /// city's level, so anything that must outlast a change of city belongs in the game or game
    /// root installer instead.
    /// </summary>
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Level);
        scope.Install<CityDataInstaller>();
        scope.Install<CityPersistenceInstaller>();
        scope.Install(new CityContextInstaller());
        scope.Install(new MetaInstaller());
        scope.Install(new GameItemsInstaller());
        scope.Install(new CityInstaller());
        scope.Install(new ProgressInstaller());
        scope.Install(new ShellLevelInstaller());
        // The scheduler belongs to the level, whereas the notification platform and its
        // configuration are bound in the game root, so pending notifications are not tied to the
        // level's lifetime.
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
        scope.Install(new WaterStationFeatureInstaller());
        scope.Install(new FireStationInstaller());
        scope.Install<LevelSceneCheatsInstaller>();
        scope.Install<StationSceneInstaller>();
        scope.Install(new OperationsInstaller());
        scope.Install(new ProgressionTrackingInstaller());
        scope.Install(new GameCameraInstaller());
        scope.Install(new AreaInfoPanelInstaller());
        scope.Install(new AreaComplexInstaller());
        scope.Install(new ClickableEventsInstaller());
        scope.Install<HudInstaller>();
        scope.Install(new TaskInstaller());
        scope.Install(new StatisticsInstaller());
        scope.Install<Game.Economy.Statistics.Debug.DebugFeaturesInstaller>();
        scope.Install(new ParticleEffectsInstaller());
        scope.Install(new WorldEffectsInstaller());
        scope.Install(new TutorialSystemInstaller<TutorialType>());
        scope.Install(new TutorialInstaller());
        scope.Install(new Game.Tutorial.Introduction.IntroductionTutorialInstaller());
        scope.Install(new LevelAdBoostInstaller());
        scope.Bind<LevelInitializer>().AsInterfaces();
        scope.Bind<GameBackendAuthenticationInitializer>().AsInterfaces();
        // The path is passed as a constructor argument. These savegames are shipped beside the
        // program, in a different place from the player's own savegame folder in the data folder.
        scope.Install<CheatSavegamesInstaller>(ContentFolder.BesideProgram().PathOf("savegames"));
        // Last, so that it finds the stations' tables, models and views however the level binds them.
        scope.Install<WaterStationViewsInstaller>();
    }
}
