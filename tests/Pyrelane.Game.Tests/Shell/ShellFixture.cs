using System.Reactive;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Tests.Shell;

/// <summary>A logger that keeps every line.</summary>
public sealed class RecordingLogger : IMVPLogger
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Log(LogLevel level, string message, Exception? e, string? stackTrace) => Lines.Add((level, message));
}

/// <summary>A preferences store in memory that counts its flushes.</summary>
public sealed class MemoryPreferences : IPreferencesStore
{
    public Dictionary<string, object> Values { get; } = [];

    public int Saves { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public string GetString(string key, string defaultValue) =>
        Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save() => Saves++;
}

/// <summary>The save schedule's signal, raised by hand.</summary>
public sealed class ManualSaveSignal : IBeforeSavingSignal
{
    private readonly Subject<Unit> _subject = new();

    public IObservable<Unit> OnBeforeSaving => _subject;

    public void SaveAll() => _subject.OnNext(Unit.Default);
}

/// <summary>A manual frame loop with the dispatcher, scheduler, bus and owner the scopes would give.</summary>
public sealed class ShellFixture
{
    public ShellFixture(DateTimeOffset? start = null)
    {
        Loop = new ManualFrameLoop(Logger, start ?? new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
        Dispatcher = new EngineDispatcher(Loop.Driver);
        Owner = new Disposer(Logger, DisposerType.GameRoot);
        Bus = new BrokerEventBus(new MessageBroker(), Logger);
    }

    public RecordingLogger Logger { get; } = new();

    public ManualFrameLoop Loop { get; }

    public ManualClock Clock => Loop.Clock;

    public FrameScheduler Scheduler => Loop.Driver.UnscaledScheduler;

    public EngineDispatcher Dispatcher { get; }

    public Disposer Owner { get; }

    public BrokerEventBus Bus { get; }

    public MemoryPreferences Preferences { get; } = new();

    public ManualSaveSignal Saving { get; } = new();

    public DateTime Now => Clock.Now.UtcDateTime;

    /// <summary>Lets real time pass in frames of one second.</summary>
    public void Run(TimeSpan duration) => Loop.RunFor(duration, TimeSpan.FromSeconds(1));

    /// <summary>The player is away for <paramref name="duration"/>: no frames run meanwhile.</summary>
    public void Away(TimeSpan duration)
    {
        Loop.Driver.SetPaused(true);
        Clock.Advance(duration);
        Loop.Driver.SetPaused(false);
    }
}
