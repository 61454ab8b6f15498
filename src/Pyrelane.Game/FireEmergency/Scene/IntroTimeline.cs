using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// The city stage's intro, about three and a half seconds of scaled time from the truck's arrival to the fight: it
/// publishes its five moments on the bus in order, and the last one ends it, when the fight's clock begins. Time
/// standing still holds the intro too; starting it again begins it afresh.
/// </summary>
public sealed class IntroTimeline
{
    public const string FiretruckUnload = nameof(FiretruckUnload);
    public const string FireCrewGetInPosition = nameof(FireCrewGetInPosition);
    public const string ShowFireHose = nameof(ShowFireHose);
    public const string StartWaterStream = nameof(StartWaterStream);
    public const string BattleStart = nameof(BattleStart);

    /// <summary>Each moment and when it falls after the start.</summary>
    public static IReadOnlyList<(string Event, TimeSpan At)> Keyframes { get; } =
    [
        (FiretruckUnload, TimeSpan.FromSeconds(0.5)),
        (FireCrewGetInPosition, TimeSpan.FromSeconds(1.6)),
        (ShowFireHose, TimeSpan.FromSeconds(2.1)),
        (StartWaterStream, TimeSpan.FromSeconds(2.7)),
        (BattleStart, TimeSpan.FromSeconds(3.5)),
    ];

    private readonly IAnimationEventsBus _bus;
    private readonly IScheduler _scheduler;
    private readonly SerialDisposable _running;

    public IntroTimeline(IAnimationEventsBus bus, IScheduler scheduler, IDisposer disposer)
    {
        _bus = bus;
        _scheduler = scheduler;
        _running = new SerialDisposable().AddTo(disposer);
    }

    public static TimeSpan Duration => Keyframes[^1].At;

    /// <summary>The intro's "Start": plays every moment from the beginning, dropping what an earlier start had left.</summary>
    public void Start()
    {
        var moments = new CompositeDisposable();
        foreach (var (name, at) in Keyframes)
            moments.Add(_scheduler.Schedule(at, () => _bus.PublishEvent(name)));
        _running.Disposable = moments;
    }
}
