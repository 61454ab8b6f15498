using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging.Backend;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Errors;
using Pyrelane.Game.Persistence.Json;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Preferences;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tests.EventCities;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.Tests.Persistence;

/// <summary>
/// The project scope as the foundation builds it, a game root with the savegame services over a temporary folder,
/// and savegame scopes opened and closed as the scene chain would, all on a manual clock.
/// </summary>
public sealed class SavegameScopeRig : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    private readonly Scope _project;

    /// <summary>A game root with the savegame services; with <paramref name="uploader"/>, cloud save's savegame side too.</summary>
    public SavegameScopeRig(Services.Integration.CloudSave.Sync.ICloudSaveUploader? uploader = null)
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("savegame-scope-tests").FullName;
        Loop = new ManualFrameLoop(Logger);
        var platform = new FoundationPlatform(
            Loop.Driver, new SilentConsole(), Seed: 1, new ApplicationInfo("2.0.0", "test", RuntimePlatform.Android, true),
            Preferences, new BuildAssets(), new Online());
        _project = Scope.CreateRoot("Project", b =>
        {
            b.Install(new FoundationInstaller(platform));
            b.BindInstance<IDeviceTimeZone>(new FixedTimeZone());
            b.BindInstance<Pyrelane.Game.GameData.Cities.ICityDataPool>(SavegameRig.Cities);
        });
        GameRoot = _project.CreateChild("GameRoot", b =>
        {
            b.BindDisposers(DisposerType.GameRoot);
            b.Bind<PlayerPrefsService>().AsInterfaces();
            b.BindInstance<ISessionConfig>(new SessionConfig());
            b.Bind<SessionService>().AsInterfaces();
            b.BindInstance<ICopyToClipboardService>(Clipboard);
            b.BindInstance<ISavegameDependentService>(Dependent);
            b.BindInstance(TaskSystemConfig.Shipped).As<ITaskSystemConfig>();
            if (uploader is not null)
            {
                b.BindInstance(uploader).As<Services.Integration.CloudSave.Sync.ICloudSaveUploader>();
                b.BindInstance<Services.Integration.IDeviceIdProvider>(new FixedDevice());
                b.BindInstance<Services.Integration.IKSLoggerProxy>(new Services.Integration.KSLoggerProxy(Logger));
            }

            b.Install(new SavegameServicesInstaller(Path.Combine(Directory, "data"), cloudSave: uploader is not null));
            b.Bind<SavegameLoadingErrorPanelTrigger>().AsInterfaces();
            b.BindInstance<IServerTimeProvider>(new SetServerTime(DateTime.UnixEpoch));
        });
        var signals = GameRoot.Resolve<ISavegameSceneSignals>();
        signals.OnSavegameLoaded.Subscribe(_ => LoadedReports++);
        signals.OnReloadRequested.Subscribe(_ => ReloadRequests++);
        GameRoot.Resolve<ISavegameLoadingErrorPanelTrigger>().OnError.Subscribe(PanelErrors.Add);
    }

    public string Directory { get; }

    public ManualFrameLoop Loop { get; }

    public RecordingLogger Logger { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public Scope GameRoot { get; }

    /// <summary>The savegame scope now open, if any.</summary>
    public Scope? SavegameScope { get; private set; }

    public RecordingClipboard Clipboard { get; } = new();

    public RecordingDependent Dependent { get; } = new();

    public int LoadedReports { get; private set; }

    public int ReloadRequests { get; private set; }

    public List<ILoadError> PanelErrors { get; } = [];

    public ISavegamePathProvider Paths => GameRoot.Resolve<ISavegamePathProvider>();

    public string PrimaryPath => Paths.GetCompleteInternalPath();

    public string BackupPath => Paths.GetCompleteBackupPath();

    public IPlayerPrefs PlayerPrefs => GameRoot.Resolve<IPlayerPrefs>();

    public Savegame? Published => GameRoot.Resolve<ISavegameProvider>().Savegame.Value;

    /// <summary>Opens the savegame scope, closing the one before it, as the savegame step of the chain does.</summary>
    public Scope OpenSavegameScope()
    {
        SavegameScope?.Dispose();
        SavegameScope = GameRoot.CreateChild<SavegameSceneInstaller>();
        return SavegameScope;
    }

    /// <summary>Finishes the pending primary write, so that the files can be read.</summary>
    public void Flush() => GameRoot.Resolve<ISavegameFileWriter>().Flush();

    /// <summary>
    /// Keeps the primary file's lock on another thread for <paramref name="time"/>, as a slow disk would keep a write
    /// busy; returns once the lock is held.
    /// </summary>
    public Task HoldPrimaryFile(TimeSpan time)
    {
        var gate = GameRoot.Resolve<SavegameAccessLock>().Gate;
        using var held = new ManualResetEventSlim();
        var holder = Task.Run(() =>
        {
            lock (gate)
            {
                held.Set();
                using var never = new ManualResetEventSlim();
                never.Wait(time);
            }
        });
        held.Wait();
        return holder;
    }

    /// <summary>The savegame a file holds, read back from its stored form.</summary>
    public Savegame ReadFile(string path)
    {
        Flush();
        var converter = GameRoot.Resolve<ISavegameConverter>();
        var plain = converter.FromStorable(new SavegameJsonObject(0, File.ReadAllText(path)));
        return GameRoot.Resolve<ISavegameJsonParser>().FromJson<Savegame>(plain.JsonString!);
    }

    /// <summary>The stored text that the savers write for <paramref name="savegame"/>.</summary>
    public string Stored(Savegame savegame) =>
        GameRoot.Resolve<ISavegameJsonParser>().ToJson(GameRoot.Resolve<ISavegameConverter>().ToStorable(savegame));

    public void WriteFile(string path, string text)
    {
        System.IO.Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose()
    {
        _project.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }

    /// <summary>Keeps what was copied.</summary>
    /// <summary>The device id the cloud metadata names: "device-of-the-rig".</summary>
    public sealed class FixedDevice : Services.Integration.IDeviceIdProvider
    {
        public string GetDeviceId() => "device-of-the-rig";
    }

    public sealed class RecordingClipboard : ICopyToClipboardService
    {
        public List<string> Copied { get; } = [];

        public void CopyToClipboard(string format, object[] values) => Copied.Add(string.Format(format, values));

        public void CopySingleValueToClipboard(string content) => Copied.Add(content);
    }

    /// <summary>A game-root service that keeps every savegame it was handed.</summary>
    public sealed class RecordingDependent : ISavegameDependentService
    {
        public List<Savegame> Handed { get; } = [];

        public void SetSavegame(Savegame savegame) => Handed.Add(savegame);
    }

    private sealed class SilentConsole : ILogConsole
    {
        public void Log(string text)
        {
        }

        public void Warning(string text)
        {
        }

        public void Error(string text)
        {
        }
    }

    private sealed class BuildAssets : IResourceAssets
    {
        public string? LoadText(string name) => name == CurrentVersion.AssetName
            ? """{"bundleIdentifier":"test","version":"2.0.0","buildNumber":900}"""
            : null;
    }

    private sealed class Online : IInternetReachability
    {
        public NetworkReachability Reachability => NetworkReachability.ReachableViaLocalAreaNetwork;
    }
}
