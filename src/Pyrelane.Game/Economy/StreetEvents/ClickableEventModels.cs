using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>One spot's street event: its state, and the cash each tap on it pays.</summary>
public interface IClickableEventModel
{
    Vector3 Position { get; }

    /// <summary>Written by the spawn loop and by developer tools.</summary>
    ReactiveProperty<ClickableEventState> State { get; }

    IObservable<double> OnCashRewarded { get; }

    /// <summary>Pays a random multiple of the hourly profit and starts sorting the event out.</summary>
    void Resolve(ClickableEventType type);
}

/// <summary>Whether street events may come up: once the introduction is done.</summary>
public interface IClickableEventsUnlockModel
{
    IReadOnlyReactiveProperty<bool> Unlocked { get; }
}

/// <summary>Follows the introduction's saved completion.</summary>
public sealed class ClickableEventsUnlockModel(ITutorialPoolPersistence tutorials) : IClickableEventsUnlockModel
{
    public IReadOnlyReactiveProperty<bool> Unlocked { get; } = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
}

/// <summary>
/// A street event: a tap pays and sets it resolving for its spot's duration; an event left out of sight while it
/// waits goes again after a while. Either timer ends the event when it fires, whatever it is doing then.
/// </summary>
public sealed class ClickableEventModel : IClickableEventModel
{
    /// <summary>How often a waiting event checks whether the camera has left it behind.</summary>
    public static readonly TimeSpan DespawnDistanceCheckInterval = TimeSpan.FromSeconds(0.25);

    private readonly IClickableEventsConfig _config;
    private readonly IRandomProvider _random;
    private readonly ICashPersistence _cash;
    private readonly IHourlyIncomeModel _profit;
    private readonly Foundation.Reactive.Subject<double> _rewarded = new();

    public ClickableEventModel(
        Vector3 position, double resolveDuration, IClickableEventsConfig config, IRandomProvider random, ICashPersistence cash,
        IHourlyIncomeModel profit, IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer)
    {
        Position = position;
        _config = config;
        _random = random;
        _cash = cash;
        _profit = profit;
        State = new ReactiveProperty<ClickableEventState>(ClickableEventState.Inactive).AddTo(disposer);
        _rewarded.AddTo(disposer);

        var resolving = new SerialDisposable().AddTo(disposer);
        State.Where(static s => s == ClickableEventState.Resolving).Subscribe(_ =>
            resolving.Disposable = scheduler.Schedule(TimeSpan.FromSeconds(resolveDuration), () => State.Value = ClickableEventState.Inactive))
            .AddTo(disposer);

        var despawn = new SerialDisposable().AddTo(disposer);
        State.Select(s => s == ClickableEventState.Active
                ? Observable.Interval(DespawnDistanceCheckInterval, scheduler)
                    .Select(_ => Vector3.Distance(Position, camera.GetScreenCenterFloorPosition()) > config.DespawnDistance)
                : Observable.Return(false))
            .Switch()
            .DistinctUntilChanged()
            .Where(static leftBehind => leftBehind)
            .Subscribe(_ => despawn.Disposable = scheduler.Schedule(
                TimeSpan.FromSeconds(config.DespawnSeconds), () => State.Value = ClickableEventState.Inactive))
            .AddTo(disposer);
    }

    public Vector3 Position { get; }

    public ReactiveProperty<ClickableEventState> State { get; }

    public IObservable<double> OnCashRewarded => _rewarded;

    public void Resolve(ClickableEventType type)
    {
        var r = _random.NextDouble();
        var min = _config.InstantCashRewardMultiplierMinimum;
        var amount = (min + ((_config.InstantCashRewardMultiplierMaximum - min) * r)) * _profit.Profit.Value;
        _cash.Add(amount);
        State.Value = ClickableEventState.Resolving;
        _rewarded.OnNext(amount);
    }

    /// <summary>Makes the event of one spot, for the life of the level.</summary>
    public sealed class Factory(
        IClickableEventsConfig config, IRandomProvider random, ICashPersistence cash, IHourlyIncomeModel profit,
        IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer)
    {
        public IClickableEventModel Create(Vector3 position, double resolveDuration) =>
            new ClickableEventModel(position, resolveDuration, config, random, cash, profit, camera, scheduler, disposer);
    }
}

/// <summary>Every spot's event, in the order the spots registered.</summary>
public interface IClickableEventModelPool
{
    IReadOnlyList<IClickableEventModel> Models { get; }

    IClickableEventModel Register(Vector3 position, double resolveDuration);
}

/// <summary>
/// Brings events up one at a time while they are unlocked: the first after a delay, then one per interval, each at
/// the waiting spot nearest the floor under the screen's centre, while fewer than the limit wait for a tap.
/// </summary>
public sealed class ClickableEventModelPool(
    ClickableEventModel.Factory factory, IClickableEventsUnlockModel unlock, IClickableEventsConfig config,
    IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer) : IClickableEventModelPool, IInitializable
{
    private readonly List<IClickableEventModel> _models = [];

    public IReadOnlyList<IClickableEventModel> Models => _models;

    public IClickableEventModel Register(Vector3 position, double resolveDuration)
    {
        var model = factory.Create(position, resolveDuration);
        _models.Add(model);
        return model;
    }

    public void Initialize() =>
        unlock.Unlocked.Select(on => on
                ? Observable.Timer(TimeSpan.FromSeconds(config.SecondsUntilFirstSpawn), TimeSpan.FromSeconds(config.SpawnIntervalSeconds), scheduler)
                : Observable.Empty<long>())
            .Switch()
            .Subscribe(_ => TrySpawn())
            .AddTo(disposer);

    private void TrySpawn()
    {
        if (_models.Count(static m => m.State.Value == ClickableEventState.Active) >= config.MaxActiveClickableEvents)
            return;
        var centre = camera.GetScreenCenterFloorPosition();
        var next = _models.OrderBy(m => Vector3.Distance(m.Position, centre)).FirstOrDefault(static m => m.State.Value == ClickableEventState.Inactive);
        if (next is not null)
            next.State.Value = ClickableEventState.Active;
    }
}
