/*
 * Binds the services that the later scenes share: sign-in, scene management, panels and their
 * views, table data, analytics, the shop and the savegame. InstallBindings goes down one list and
 * hands the host's clipboard, audio and data folder to the installers that need them, then calls
 * InstallSavegameServices for the savegame's share. Binding does not start the game by itself:
 * SignInGatedGameStart, once initialized, asks the scene management to begin, and
 * SavegameLoadedBridge later passes it the savegame's signals.
 */
using System.Globalization;
using Pyrelane.App.Debug;
using Pyrelane.App.OutsideServices;
using Pyrelane.App.Privacy;
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cheats;
using Pyrelane.Game.Cities;
using Pyrelane.Game.CloudSave;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.Economy.Statistics;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Loading;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Tasks;
using Pyrelane.Services.LiveOps.GameBackend;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.App.Scenes;

/// <summary>
/// The game root: the application services that outlive every reload, and the savegame services. The shipped texts
/// come from the host, which begins reading them before the first scene.
/// </summary>
public sealed class GameRootSceneInstaller(GamePlatform platform, Task<LocalizationTables> texts) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // SignInGatedGameStart and SavegameLoadedBridge hand their subscriptions to an IDisposer;
        // the game and level scenes bind theirs under other disposer types.
        scope.BindDisposers(DisposerType.GameRoot);
        scope.Install<AuthenticationInstaller>();
        scope.Bind<ApplicationService>().AsInterfaces().NonLazy();
        scope.Bind<ScreenSleep>().AsInterfacesAndSelf();
        scope.Bind<SceneManagementService>().AsInterfacesAndSelf();
        scope.Bind<LoadingState>().AsInterfaces();
        scope.Bind<LoadingScreenService>().AsInterfaces();
        scope.BindInstance(new SessionConfig()).As<ISessionConfig>();
        // Blocks until the tables are read, so everything bound from here on can count on finished
        // texts. A failed read throws its own exception here, not wrapped in an
        // AggregateException, and stops the installation.
        scope.BindInstance(texts.GetAwaiter().GetResult()).AsSelf();
        // The UI culture is the display language, not the regional format that SystemRegion reads.
        // Its name, such as "de-DE", is taken once, so a later change of culture does not reach
        // this instance.
        scope.BindInstance(new SystemLanguage(CultureInfo.CurrentUICulture.Name)).AsSelf();
        scope.Install(new ShellGameRootInstaller(platform.Clipboard));
        scope.Install(new AudioInstaller(platform.Audio));
        scope.Bind<InterfaceClickSounds>().AsInterfaces();
        scope.Install(new PanelFrameworkInstaller());
        scope.Bind<StandInAccountButtonPlacement>().NonLazy();
        scope.Install(new ShellViewsInstaller());
        scope.Install(new HudViewInstaller());
        scope.Install(new IdleCashViewsInstaller());
        scope.Install(new AdBoostViewsInstaller());
        scope.Install(new Game.Economy.Boosts.Overview.BoostOverviewViewsInstaller());
        scope.Install(new InstantCashViewsInstaller());
        scope.Install(new StatisticsViewsInstaller());
        scope.Install(new TaskViewsInstaller());
        scope.Install(new Game.CatRescue.Panel.CatRescueViewsInstaller());
        scope.Install(new Game.VarnwickPerks.Views.VarnwickPerksViewsInstaller());
        scope.Install(new Game.FireEmergency.FireEmergencyViewsInstaller());
        scope.Install(new ActivityIndicatorInstaller());
        scope.Install(new LiveOpsInstaller());
        scope.Install(new Game.EventCities.EventCitiesGameRootInstaller());
        scope.Install(new Game.SeasonPass.SeasonPassGameRootInstaller());
        scope.Install(new GameBackendAuthenticationInstaller(GameBackendTiming));
        scope.Install(new ServerTimeInstaller());
        scope.Install(new SettingsViewsInstaller());
        scope.Install(new AreaPanelViewsInstaller());
        scope.Install(new SupportInstaller(Path.Combine(platform.DataFolder, "mail")));
        // The tables ship with the program and are read from beside it, while mail and savegames
        // go under the platform's data folder.
        scope.BindInstance(new FileTableSource(ContentFolder.BesideProgram().PathOf("tables"))).As<ITableSource>();
        scope.Install(new DataInstaller());
        scope.Install(new EconomyDataInstaller());
        scope.Install(new Game.FireEmergency.FireEmergencyDataInstaller());
        scope.Install(new AnalyticsFrontInstaller());
        scope.Install(new CloudSaveViewsInstaller());
        scope.Install(new CitiesGameRootInstaller());
        scope.Install(new GameItemsGameRootInstaller());
        scope.Install(new Game.Captains.CaptainsGameRootInstaller());
        scope.Install(new Game.Shop.ShopGameRootInstaller());
        scope.Install(new Game.Shop.Store.IapInstaller());
        InstallSavegameServices(scope);
        scope.Install<AnalyticsGameRootInstaller>();
        scope.Install(new PrivacyGameRootInstaller());
        scope.Install<AdsGameRootComposition>();
        scope.Install<NotificationsGameRootInstaller>(platform);
        // This is what sets the scene chain going: its Initialize waits for the first sign-in
        // report and then calls InitializeGame once.
        scope.Bind<SignInGatedGameStart>().AsInterfaces();
        scope.Install<DebugInstaller>();
        scope.Bind<ProcessCrash>().As<IForcedCrash>();
        scope.Install<FpsOverlayInstaller>();
    }

    /// <summary>A failed game-backend login is tried again after 5 s; a held one is checked every 30 s.</summary>
    public static readonly GameBackendConfig GameBackendTiming = new(RequestRetryIntervalSeconds: 5, AuthStatePollingIntervalSeconds: 30);

    /// <summary>
    /// Keeps together the savegame services, the handling of their loading errors and the bridge
    /// that reports to the scene management.
    /// </summary>
    private void InstallSavegameServices(IScopeBuilder scope)
    {
        // A data folder "data" gives "data/savegame". Renaming the subfolder would leave the
        // players' existing savegames behind in the old one.
        scope.Install(new SavegameServicesInstaller(Path.Combine(platform.DataFolder, "savegame")));
        scope.Install(new SavegameLoadingErrorHandlingInstaller());
        // Other classes have no reason to ask for the bridge, so NonLazy has it created without
        // waiting for a consumer. Without its subscriptions, the scene chain would not hear that
        // the savegame is loaded.
        scope.Bind<SavegameLoadedBridge>().AsInterfaces().NonLazy();
    }
}
