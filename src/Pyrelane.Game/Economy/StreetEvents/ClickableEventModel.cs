using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Presentation.Camera;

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
    private readonly IStreetEventResolvedListener? _resolvedListener;
    private readonly Foundation.Reactive.Subject<double> _rewarded = new();

    public ClickableEventModel(
        Vector3 position, double resolveDuration, IClickableEventsConfig config, IRandomProvider random, ICashPersistence cash,
        IHourlyIncomeModel profit, IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer,
        IStreetEventResolvedListener? resolvedListener = null)
    {
        Position = position;
        _resolvedListener = resolvedListener;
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
        // A street event always gives: at a loss it pays on a tenth of the income rather than on the profit.
        var basis = Math.Max(_profit.Profit.Value, _profit.Income.Value / 10);
        var amount = (min + ((_config.InstantCashRewardMultiplierMaximum - min) * r)) * Math.Max(basis, 0);
        _cash.Add(amount);
        State.Value = ClickableEventState.Resolving;
        _rewarded.OnNext(amount);
        _resolvedListener?.HandleCollectCat(amount, type);
    }

    /// <summary>Makes the event of one spot, for the life of the level.</summary>
    public sealed class Factory(
        IClickableEventsConfig config, IRandomProvider random, ICashPersistence cash, IHourlyIncomeModel profit,
        IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer, IStreetEventResolvedListener? resolvedListener = null)
    {
        public IClickableEventModel Create(Vector3 position, double resolveDuration) =>
            new ClickableEventModel(position, resolveDuration, config, random, cash, profit, camera, scheduler, disposer, resolvedListener);
    }
}
