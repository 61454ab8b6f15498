using System.Reactive.Linq;
using System.Text.Json;
using Pyrelane.Engine.Content;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.GameBackend;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.Settings;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.App;

/// <summary>
/// The backend's side of the optional <c>settings.json</c> in the data folder: the live-operations hosts and keys, and
/// the folder of the local backend's state, which several data folders may share to play one account on two devices.
/// </summary>
public sealed record BackendSettings(LiveOpsSettings LiveOps, string LocalBackendFolder)
{
    public const string FileName = "settings.json";

    /// <summary>Reads the settings of <paramref name="dataFolder"/>; a missing or broken file gives the defaults.</summary>
    public static BackendSettings Read(string dataFolder)
    {
        var file = Path.Combine(dataFolder, FileName);
        var text = File.Exists(file) ? File.ReadAllText(file) : null;
        var folder = Path.Combine(dataFolder, "local-backend");
        try
        {
            using var document = JsonDocument.Parse(text ?? "{}", new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("localBackendFolder", out var named)
                && named.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(named.GetString()))
                folder = Path.GetFullPath(Path.Combine(dataFolder, named.GetString()!));
        }
        catch (JsonException)
        {
            // The live-operations part falls back to its defaults as well.
        }

        return new BackendSettings(LiveOpsSettings.Parse(text), folder);
    }

    public override string ToString() => $"BackendSettings {{ LiveOps = {LiveOps}, LocalBackendFolder = {LocalBackendFolder} }}";
}

/// <summary>
/// The project scope's backend pieces: the settings, the connectivity switch, one HTTP client whose ".invalid" hosts
/// the local backend answers inside the process (any other host goes out through the network), the stand-ins of the
/// platform's game services and of the game backend, and the adapters the clients read the device through.
/// </summary>
public sealed class BackendProjectInstaller(GamePlatform platform, ConnectivitySwitch connectivity) : IInstaller
{
    /// <summary>The suffix of hosts that never leave the machine.</summary>
    public const string LocalHostSuffix = ".invalid";

    public void InstallBindings(IScopeBuilder scope)
    {
        var settings = BackendSettings.Read(platform.DataFolder);
        scope.BindInstance(settings).AsSelf();
        scope.BindInstance(settings.LiveOps).AsSelf();
        scope.BindInstance(connectivity).AsSelf();
        scope.BindInstance(new LiveOpsHost(platform.DataFolder)).AsSelf();
        scope.BindMethod(s =>
        {
            var build = s.TryResolve<IBuildInfoProvider>(out var info) ? info : null;
            return new LocalBackendState(settings.LocalBackendFolder, KeelsonInstaller.AutoEnv(build).ToString()).AddTo(s.Resolve<IDisposer>());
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
        scope.BindMethod(s => new HttpClient(new LocalHostsHandler(s.Resolve<LocalBackendHandler>(), new SocketsHttpHandler()))
        {
            // Every client bounds its own requests; the HTTP layer's own limit would cut a patient one short.
            Timeout = Timeout.InfiniteTimeSpan,
        }.AddTo(s.Resolve<IDisposer>())).AsSelf();
        scope.BindMethod(s => new StandInGameServices(
            Path.Combine(platform.DataFolder, "platform", "player.json"), s.Resolve<FrameDriver>().Post))
            .As<IGameServicesClient>().AsSelf();
        scope.BindMethod(s => new StandInSignInDialog(s.Resolve<StandInGameServices>(), s.Resolve<Engine.Interface.InterfaceRoot>(),
            s.Resolve<Services.Privacy.ITermLookup>().Get)
            .AddTo(s.Resolve<IDisposer>())).AsSelf().NonLazy();
        scope.BindMethod(s => new LocalGameBackend(s.Resolve<FrameDriver>().Post, connectivity)).As<IGameBackendSdk>().AsSelf();
        scope.Bind<PreferencesKeyValueStore>().As<IKeyValueStore>();
        scope.Bind<ShellDeviceId>().As<INativeDeviceId>();
    }
}

/// <summary>Sends requests for hosts ending in ".invalid" to the local backend and every other one to the network.</summary>
public sealed class LocalHostsHandler(HttpMessageHandler local, HttpMessageHandler network) : HttpMessageHandler
{
    private readonly HttpMessageInvoker _local = new(local, disposeHandler: false);
    private readonly HttpMessageInvoker _network = new(network, disposeHandler: true);

    public static bool IsLocal(Uri address) => address.Host.EndsWith(BackendProjectInstaller.LocalHostSuffix, StringComparison.OrdinalIgnoreCase);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        (request.RequestUri is { } address && IsLocal(address) ? _local : _network).SendAsync(request, cancellationToken);

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _local.Dispose();
            _network.Dispose();
        }

        base.Dispose(disposing);
    }
}

/// <summary>The live-operations client's view of the engine's preferences store; a missing key reads as absent.</summary>
public sealed class PreferencesKeyValueStore(IPreferencesStore store) : IKeyValueStore
{
    public bool HasKey(string key) => store.HasKey(key);

    public string? GetString(string key) => store.HasKey(key) ? store.GetString(key, "") : null;

    public void SetString(string key, string value) => store.SetString(key, value);

    public int? GetInt(string key) => store.HasKey(key) ? store.GetInt(key, 0) : null;

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public void DeleteKey(string key) => store.DeleteKey(key);

    public void Save() => store.Save();
}

/// <summary>The device id the shell keeps, as the live-operations and game-backend clients read it.</summary>
public sealed class ShellDeviceId(Game.Shell.Device.INativeDeviceId shell) : INativeDeviceId
{
    public string GetNativeId() => shell.GetNativeId();
}

/// <summary>
/// Starts the scene chain once the platform sign-in has made its first report, or on the next frame when there is no
/// provider: the game root's start waits for the player to be known.
/// </summary>
public sealed class SignInGatedGameStart(
    FirstSignInReport report, Game.Shell.Scenes.ISceneManagementService scenes, Foundation.Dispatch.IDispatcher dispatcher, IDisposer disposer)
    : IInitializable
{
    public void Initialize() => dispatcher.EveryUpdate.Where(_ => report.Reported.IsCompleted).Take(1)
        .Subscribe(_ => scenes.InitializeGame()).AddTo(disposer);
}
