using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.Settings;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>A manual frame loop, one local backend on disk and a preferences store that outlive any one client.</summary>
public sealed class BackendWorld : IDisposable
{
    public static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(100);

    private readonly DeviceThread _thread = new();

    public BackendWorld(string? deletionApiKey = null)
    {
        Loop = new ManualFrameLoop(Log);
        State = new LocalBackendState(Path.Combine(Folder, "backend"), "Production");
        Backend = new LocalBackendHandler(State, Loop.Driver.Post, Loop.Clock, Settings.ApiKey, ContentFolder())
        {
            DeletionApiKey = deletionApiKey,
        };
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("pyrelane-backend").FullName;

    public RecordingLogger Log { get; } = new();

    public ManualFrameLoop Loop { get; }

    public ReactiveProperty<bool> Online { get; } = new(true);

    public MemoryKeyValueStore Preferences { get; } = new();

    public LocalBackendState State { get; }

    public LocalBackendHandler Backend { get; }

    public LiveOpsSettings Settings { get; } = Keyed;

    /// <summary>Settings with a key and a salt, as a configured build has them; none is built in.</summary>
    public static LiveOpsSettings Keyed { get; } = new()
    {
        ApiKey = "dGVzdHMtb25seS1rZXktZm9yLXRoZS1sb2NhbC1iYWNrZW5kLXBsZWFzZQ==",
        AuthSalt = "Salt0fTheTests0nly4ThisBackend00",
    };

    public KSOptions Options() => new(KSEnvironment.Production, Settings, "1.4.0", KSPlatform.android, Folder);

    /// <summary>A new client over the same backend and preferences, as a fresh start of the game would make.</summary>
    public KeelsonAPI Client(string deviceId = "device-1", MemoryKeyValueStore? preferences = null)
    {
        var client = new HttpClient(Backend, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        return new KeelsonAPI(
            Options(), new KSStorage(preferences ?? Preferences), new KSEnv(Loop.Driver, Online), client,
            new RandomProvider(new Random(7)), deviceId, new KSLog(Log));
    }

    /// <summary>Runs frames until the task ends; fails when it takes more than <paramref name="frames"/> frames.</summary>
    public T Run<T>(Task<T> task, int frames = 100)
    {
        Run((Task)task, frames);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task, int frames = 100)
    {
        for (var i = 0; i < frames && !task.IsCompleted; i++)
            Loop.Step(Frame);
        Assert.True(task.IsCompleted, $"The call did not finish within {frames} frames.");
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        State.Dispose();
        Directory.Delete(Folder, recursive: true);
        _thread.Dispose();
    }

    /// <summary>The repository's remote content, found from the test's output folder.</summary>
    public static string ContentFolder()
    {
        var folder = AppContext.BaseDirectory;
        while (!Directory.Exists(Path.Combine(folder, "content", "remote")))
            folder = Path.GetDirectoryName(folder)!;
        return Path.Combine(folder, "content", "remote");
    }
}
