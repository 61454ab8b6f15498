using Pyrelane.App.DeviceStorage;
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps.GameBackend;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The project scope's backend pieces: the settings, the connectivity switch, one HTTP client whose ".invalid" hosts
/// the local backend answers inside the process (any other host goes out through the network), the stand-ins of the
/// platform's game services and of the game backend, and the adapters the clients read the device through.
/// </summary>
public sealed class BackendProjectInstaller(GamePlatform platform, ConnectivitySwitch connectivity, ICollection<string>? settingsProblems = null) : IInstaller
{
    /// <summary>The suffix of hosts that never leave the machine.</summary>
    public const string LocalHostSuffix = ".invalid";

    public void InstallBindings(IScopeBuilder scope)
    {
        var settings = BackendSettings.Read(platform.DataFolder, platform.LocalBackendFolder, settingsProblems ?? []);
        scope.BindInstance(settings).AsSelf();
        scope.BindInstance(settings.LiveOps).AsSelf();
        scope.BindInstance(connectivity).AsSelf();
        scope.BindInstance(new LiveOpsHost(platform.DataFolder)).AsSelf();
        scope.BindMethod(s =>
        {
            var build = s.TryResolve<IBuildInfoProvider>(out var info) ? info : null;
            var clock = s.Resolve<FrameDriver>().Clock;
            var environment = KeelsonInstaller.AutoEnv(build).ToString();
            try
            {
                LocalBackendState.TakeOver(Path.Combine(platform.DataFolder, BackendSettings.OwnFolderName), settings.LocalBackendFolder, environment);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                platform.Console.Warning($"The data folder's own local backend could not be copied to {settings.LocalBackendFolder}: {e.Message}");
            }

            return new LocalBackendState(settings.LocalBackendFolder, environment, () => clock.Now, platform.Console.Warning)
                .AddTo(s.Resolve<IDisposer>());
        }).AsSelf();
        scope.BindMethod(s =>
        {
            var frames = s.Resolve<FrameDriver>();
            var remote = ContentFolder.BesideProgram().PathOf("remote");
            return new LocalBackendHandler(
                s.Resolve<LocalBackendState>(), frames.Post, frames.Clock, settings.LiveOps.ApiKey, Directory.Exists(remote) ? remote : null)
            {
                Connectivity = connectivity,
                DeletionApiKey = settings.LiveOps.DeletionApiKey,
            }.AddTo(s.Resolve<IDisposer>());
        }).AsSelf();
        scope.BindMethod(s => new HttpClient(new LocalHostsHandler(
            s.Resolve<LocalBackendHandler>(),
            // A redirect is an answer like any other: the client retries it, and never follows it to another address.
            new SocketsHttpHandler { AllowAutoRedirect = false }))
        {
            // Every client bounds its own requests; the HTTP layer's own limit would cut a patient one short.
            Timeout = Timeout.InfiniteTimeSpan,
        }.AddTo(s.Resolve<IDisposer>())).AsSelf();
        scope.BindMethod(s => new StandInGameServices(
            Path.Combine(platform.DataFolder, "platform", "player.json"), s.Resolve<FrameDriver>().Post,
            Path.Combine(settings.LocalBackendFolder, "stand-in-accounts.json")))
            .As<IGameServicesClient>().AsSelf();
        scope.BindMethod(s => new StandInSignInDialog(s.Resolve<StandInGameServices>(), s.Resolve<Engine.Interface.InterfaceRoot>(),
            s.Resolve<Services.Privacy.ITermLookup>().Get)
            .AddTo(s.Resolve<IDisposer>())).AsSelf().NonLazy();
        scope.BindMethod(s => new LocalGameBackend(s.Resolve<FrameDriver>().Post, connectivity)).As<IGameBackendSdk>().AsSelf();
        scope.Bind<PreferencesKeyValueStore>().As<IKeyValueStore>();
        scope.Bind<ShellDeviceId>().As<INativeDeviceId>();
    }
}
