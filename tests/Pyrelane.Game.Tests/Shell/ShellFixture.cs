using System.Reactive;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Tests.Shell;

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
