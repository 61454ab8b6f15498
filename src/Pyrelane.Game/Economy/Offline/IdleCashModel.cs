using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The city's offer of idle cash on return, and its payment.</summary>
public interface IIdleCashModel
{
    /// <summary>Opens the idle-cash panel; a late subscriber gets the latest signal.</summary>
    IObservable<Unit> TriggerPanelOpen { get; }

    /// <summary>The current offer; null until the first one.</summary>
    IReadOnlyReactiveProperty<IdleCashCollectData?> IdleCashCollectData { get; }

    IObservable<double> IdleCashReceived { get; }

    /// <summary>While true, a new offer waits before it opens the panel.</summary>
    IReactiveProperty<bool> PanelDeferred { get; }

    IReadOnlyReactiveProperty<int> AdWatchesCount { get; }

    IReadOnlyReactiveProperty<double> TotalIdleCashPerSecond { get; }

    double IdleCashFactor { get; }

    void GiveIdleCash();

    /// <summary>Pays the current offer times <paramref name="multiplier"/>, once: a paid offer pays nothing again.</summary>
    void GiveCachedIdleCashWithMultiplier(double multiplier);

    /// <summary>Drops the offline time; the cash stays as it is.</summary>
    void ResetIdleCash();

    void InvokeIdleCashPanelClosed(bool watchedAd);

    IObservable<bool> OnIdleCashPanelClosed { get; }
}

/// <summary>
/// Makes an offer each time offline time is stored, and again when the longest earning time grows. It opens the panel
/// only for a real amount, after the introduction and outside blocking lessons; otherwise the time stays stored.
/// </summary>
public sealed class IdleCashModel : IIdleCashModel, ICheatIdleCashModel
{
    private readonly IIdleCashOfflineSecondsModel _seconds;
    private readonly ICityCashFlowProvider _stations;
    private readonly ICashPersistence _cash;
    private readonly ReplaySubject<Unit> _trigger = new(1);
    private readonly ReactiveProperty<IdleCashCollectData?> _offer;
    private readonly Foundation.Reactive.Subject<double> _received;
    private readonly Foundation.Reactive.Subject<bool> _closed;
    private readonly ReactiveProperty<int> _watches;
    private readonly SerialDisposable _following = new();
    private IdleCashCollectData? _paid;

    public IdleCashModel(
        IIdleCashOfflineSecondsModel seconds, ICityCashFlowProvider stations, ICashPersistence cash,
        ITutorialPoolPersistence tutorials, ITutorialStateModel tutorialState, IDisposer disposer)
    {
        _seconds = seconds;
        _stations = stations;
        _cash = cash;
        _trigger.AddTo(disposer);
        _offer = new ReactiveProperty<IdleCashCollectData?>(null).AddTo(disposer);
        _received = new Foundation.Reactive.Subject<double>().AddTo(disposer);
        _closed = new Foundation.Reactive.Subject<bool>().AddTo(disposer);
        _watches = new ReactiveProperty<int>(0).AddTo(disposer);
        PanelDeferred = new ReactiveProperty<bool>(false).AddTo(disposer);
        _following.AddTo(disposer);
        TotalIdleCashPerSecond = stations.SumOverStations(s => s.IdleCashPerSecondProvider.IdleCashPerSecond, disposer);

        var introduction = tutorials[TutorialType.IntroductionTutorial].IsCompleted;
        seconds.TriggerIdleCashPanel.Subscribe(_ =>
            _following.Disposable = seconds.MaxIdleTimeSeconds.Subscribe(_ => _offer.Value = MakeOffer())).AddTo(disposer);
        _offer.Where(static o => o is not null)
            .Select(o => PanelDeferred.Where(static d => !d).Take(1).Select(_ => o!))
            .Switch()
            .Where(o => o.IdleCash != 0 && !double.IsNaN(o.IdleCash) && introduction.Value && !tutorialState.IsSerialTutorialActive.Value)
            .Subscribe(_ => _trigger.OnNext(Unit.Default))
            .AddTo(disposer);
    }

    public IObservable<Unit> TriggerPanelOpen => _trigger;

    public IReadOnlyReactiveProperty<IdleCashCollectData?> IdleCashCollectData => _offer;

    public IObservable<double> IdleCashReceived => _received;

    public IReactiveProperty<bool> PanelDeferred { get; }

    public IReadOnlyReactiveProperty<int> AdWatchesCount => _watches;

    public IReadOnlyReactiveProperty<double> TotalIdleCashPerSecond { get; }

    public double IdleCashFactor { get; private set; } = 1;

    public void GiveIdleCash() => GiveCachedIdleCashWithMultiplier(1);

    public void GiveCachedIdleCashWithMultiplier(double multiplier)
    {
        // The close animation and a late video result may both ask: an offer pays once, and only a new one pays again.
        if (_offer.Value is not { } offer || ReferenceEquals(offer, _paid))
            return;
        _paid = offer;
        var amount = offer.IdleCash * multiplier;
        _cash.Cash.Value += amount;
        _seconds.ResetIdleSeconds();
        _following.Disposable = Disposable.Empty;
        _received.OnNext(amount);
        _watches.Value++;
    }

    public void ResetIdleCash()
    {
        _paid = _offer.Value;
        _seconds.ResetIdleSeconds();
        _following.Disposable = Disposable.Empty;
    }

    public void InvokeIdleCashPanelClosed(bool watchedAd) => _closed.OnNext(watchedAd);

    public IObservable<bool> OnIdleCashPanelClosed => _closed;

    public void SetIdleCashFactor(double value) => IdleCashFactor = value;

    /// <summary>What the time away brought: never less than nothing, as wages live never take the cash below zero either.</summary>
    private IdleCashCollectData MakeOffer() => new(
        Math.Max(0, _stations.FireStationCashFlowProviders.Values.Sum(s => s.IdleCashCalculator.CalculateCompleteIdleCash(IdleCashFactor))),
        _seconds.OfflineSeconds);
}
