using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Shell.Popups;

/// <summary>
/// Collects the features' start-up popups when the city starts and on every return from the background, waits until
/// the city has been quiet for a few frames, then shows them one after another by ascending priority, each at the
/// next calm moment once no panel has been open for a frame and no lesson holds the game, its buttons held for a moment
/// as it opens. A popup that fails is logged and the next one follows, so one broken popup never silences the rest of
/// the level.
/// </summary>
public sealed class GameStartPopupService
{
    /// <summary>Frames the city must stay quiet before the first popup.</summary>
    public const int QuietFrames = 5;

    private readonly IOpenedPanelProvider _openedPanelProvider;
    private readonly IApplicationStateProvider _applicationStateProvider;
    private readonly IReadOnlyList<IGameStartPopupTriggerProvider> _gameStartPopupTriggerProviders;
    private readonly IDispatcher _dispatcher;
    private readonly IPopupCalm _calm;
    private readonly IMVPLogger _logger;
    private readonly ICustomLifecycle _customLifecycle;
    private readonly SerialDisposable _serialDisposable = new();
    private readonly SerialDisposable _calmWait = new();
    private List<IPopupEntry> _queue = [];
    private bool _arePopupsActive;

    public GameStartPopupService(
        IOpenedPanelProvider openedPanelProvider,
        IApplicationStateProvider applicationStateProvider,
        IEnumerable<IGameStartPopupTriggerProvider> gameStartPopupTriggerProviders,
        IDispatcher dispatcher,
        IMVPLogger logger,
        ICustomLifecycle customLifecycle,
        IPopupCalm calm,
        IDisposer disposer)
    {
        _calm = calm;
        _openedPanelProvider = openedPanelProvider;
        _applicationStateProvider = applicationStateProvider;
        _gameStartPopupTriggerProviders = [.. gameStartPopupTriggerProviders];
        _dispatcher = dispatcher;
        _logger = logger;
        _customLifecycle = customLifecycle;
        _serialDisposable.AddTo(disposer);
        _calmWait.AddTo(disposer);
        dispatcher.OnApplicationPauseLeave().Select(_ => true).StartWith(true).Subscribe(_ =>
        {
            if (!_arePopupsActive)
                OnGameStartOrUnpause();
        }).AddTo(disposer);
    }

    /// <summary>
    /// The feature blockers: a popup waits for a fire-emergency battle to be left, as it waits for panels to close,
    /// so a greeting never covers the captains being chosen for a fight.
    /// </summary>
    [Inject(Optional = true)]
    public Presentation.Hud.IFeatureBlockerCollectionModel? Blockers { get; set; }

    /// <summary>
    /// The lessons: a popup also waits while a lesson holds the game, whose arrow and blocker would leave the popup's
    /// buttons out of reach, so a greeting due as a city starts comes once its first lesson is played through.
    /// </summary>
    [Inject(Optional = true)]
    public TutorialState.ITutorialStateModel? Lessons { get; set; }

    /// <summary>True from a collection's start until the last collected popup is done.</summary>
    public bool ArePopupsActive => _arePopupsActive;

    private void OnGameStartOrUnpause()
    {
        _arePopupsActive = true;
        _serialDisposable.Disposable = null;
        _calmWait.Disposable = null;
        _customLifecycle.Reset();
        var queue = new List<IPopupEntry>();
        _queue = queue;
        foreach (var provider in _gameStartPopupTriggerProviders)
            provider.OnPopupCreated.Subscribe(queue.Add).AddTo(_customLifecycle);

        var quiet = _applicationStateProvider.IsLevelInitialized
            .CombineLatest(_openedPanelProvider.AllPanelsClosed, static (level, closed) => level && closed)
            .DistinctUntilChanged();
        StayedFor(quiet, QuietFrames).Where(static quietNow => quietNow).Take(1)
            .Subscribe(_ => StartShowingPopups()).AddTo(_customLifecycle);
    }

    private void StartShowingPopups()
    {
        _customLifecycle.Reset();
        // A stable sort: entries of one priority keep the order in which they came.
        _queue = [.. _queue.OrderBy(static entry => entry.Priority)];
        ShowNextPopup();
    }

    private void ShowNextPopup()
    {
        if (_queue.Count == 0)
        {
            _serialDisposable.Disposable = null;
            _arePopupsActive = false;
            return;
        }

        // Apart from the watch for the next: a calm moment that is now shows within the subscription.
        IObservable<bool> battle = Blockers?[Presentation.FeatureId.FireEmergency].IsBlocked ?? Observable.Return(false);
        IObservable<bool> lesson = Lessons?.IsSerialTutorialActive ?? Observable.Return(false);
        var busy = battle.CombineLatest(lesson, static (fighting, held) => fighting || held).DistinctUntilChanged();
        _calmWait.Disposable = _calm.NextCalmMoment(busy).Subscribe(_ => ShowFirstInQueue());
    }

    private void ShowFirstInQueue()
    {
        var entry = _queue[0];
        _queue.RemoveAt(0);
        IPromise shown = Promise.Resolve();
        try
        {
            _calm.OpenHeld(() => shown = entry.Show());
        }
        catch (Exception e)
        {
            shown = Promise.Reject(e);
        }

        shown.Then(WatchForNext, e =>
        {
            _logger.Log(LogLevel.Error, $"The start-up popup {entry.GetType().Name} failed: {e.Message}", e, e.StackTrace);
            WatchForNext();
        });
    }

    // The next popup waits until no panel has been open for a frame, so it never lands on the one just closed.
    private void WatchForNext() =>
        _serialDisposable.Disposable = StayedFor(_openedPanelProvider.AnyPanelsOpen.DistinctUntilChanged(), 1)
            .Where(static open => !open)
            .Subscribe(_ => ShowNextPopup());

    private IObservable<bool> StayedFor(IObservable<bool> source, int frames) =>
        source.Select(value => _dispatcher.EveryUpdate.Skip(frames - 1).Take(1).Select(_ => value)).Switch();
}
