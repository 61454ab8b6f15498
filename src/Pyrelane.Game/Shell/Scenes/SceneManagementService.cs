using System.Globalization;
using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Loading;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Loads, unloads and activates the chain of scenes; every request returns at once and works on later frames.</summary>
public interface ISceneManagementService
{
    void InitializeGame();

    void ReloadSavegame();

    void ReloadGameScene();

    void LoadGameLevelScene(int sceneIndex);

    void UnloadLoadingScreen();

    void TriggerSavegameLoaded();
}

/// <summary>
/// Walks the additive scene chain from the loading screen to a level, and the reloads back to it. It lives in the
/// game root, so it outlives every reload, and it is the loading screen's level-loading process. A scene whose build
/// fails ends its chain there: no later scene is built on it (the host shows why).
/// </summary>
public sealed class SceneManagementService : ISceneManagementService, ILoadingScreenProcess
{
    private readonly SceneManager _scenes;
    private readonly IDispatcher _dispatcher;
    private readonly ILoadingState _loadingState;
    private readonly IMVPLogger _logger;
    private readonly IDisposer _disposer;
    private readonly Subject<Unit> _savegameLoaded = new();
    private readonly ReactiveProperty<float> _loadingProgress = new(0);
    private int? _loadedLevelScene;
    private int? _nextSceneIndexToLoad;
    private bool _canStartLoading;
    private string? _runningSequence;

    public SceneManagementService(
        SceneManager scenes, IDispatcher dispatcher, ILoadingState loadingState, IMVPLogger logger, IDisposer disposer)
    {
        _scenes = scenes;
        _dispatcher = dispatcher;
        _loadingState = loadingState;
        _logger = logger;
        _disposer = disposer;
        _savegameLoaded.AddTo(disposer);
        _loadingProgress.AddTo(disposer);
    }

    public LoadingScreenProcessType ProcessType => LoadingScreenProcessType.LevelSceneLoading;

    public IReadOnlyReactiveProperty<float> LoadingProgress => _loadingProgress;

    /// <summary>The level scene that is loaded or loading, if any.</summary>
    public int? LoadedLevelScene => _loadedLevelScene;

    public void InitializeGame() => Run(nameof(InitializeGame),
        LoadingScreenStep, SavegameStep, Load(SceneIndex.Game), Unload(SceneIndex.Init), Activate(SceneIndex.Game));

    public void ReloadSavegame() => Run(nameof(ReloadSavegame),
        LoadingScreenStep, UnloadLevelScene(null), Unload(SceneIndex.Game), Unload(SceneIndex.Savegame), SavegameStep,
        Load(SceneIndex.Game), Activate(SceneIndex.Game));

    public void ReloadGameScene() => Run(nameof(ReloadGameScene),
        SetProgress(0), LoadingScreenStep, UnloadLevelScene(0.25f), SetProgress(0.5f), Unload(SceneIndex.Game),
        SetProgress(0.75f), Load(SceneIndex.Game), Activate(SceneIndex.Game));

    public void LoadGameLevelScene(int sceneIndex)
    {
        _logger.Log(LogLevel.Information, string.Create(CultureInfo.InvariantCulture, $"Loading the city {_scenes.NameOf(sceneIndex)}"), null, null);
        _nextSceneIndexToLoad = sceneIndex;
        if (_canStartLoading)
            LoadLevel(sceneIndex);
    }

    public void UnloadLoadingScreen() => _scenes.UnloadAsync((int)SceneIndex.LoadingScreen);

    public void TriggerSavegameLoaded() => _savegameLoaded.OnNext(Unit.Default);

    public void StartLoading(float timeOut)
    {
        _canStartLoading = true;
        if (_nextSceneIndexToLoad is { } index)
            LoadLevel(index);
    }

    private void LoadLevel(int index)
    {
        _loadedLevelScene = index;
        var operation = _scenes.LoadAsync(index);
        var reports = _dispatcher.EveryUpdate.Subscribe(_ => _loadingProgress.Value = operation.Progress).AddTo(_disposer);
        operation.OnCompleted(done =>
        {
            _disposer.Release(reports);
            reports.Dispose();
            if (done.Error is not null)
                return;
            _loadingProgress.Value = done.Progress;
            if (_loadedLevelScene is { } loaded && _scenes.IsLoaded(loaded))
                _scenes.SetActive(loaded);
        });
    }

    // A sequence is a list of steps, each handed the action that starts the next one. A second request while one
    // runs would load a second loading screen and unload scenes already going, so it is refused.
    private void Run(string name, params Action<Action>[] steps)
    {
        if (_runningSequence is { } running)
        {
            _logger.Log(LogLevel.Warning, $"{name} was asked for while {running} is still running; it is ignored", null, null);
            return;
        }

        _runningSequence = name;
        RunFrom(0);

        void RunFrom(int step)
        {
            if (step == steps.Length)
                _runningSequence = null;
            else
                steps[step](() => RunFrom(step + 1));
        }
    }

    private void LoadingScreenStep(Action next)
    {
        _scenes.Load((int)SceneIndex.LoadingScreen);
        AfterFrames(1, next);
    }

    private void SavegameStep(Action next)
    {
        var loaded = false;
        var signalled = false;
        Once(_savegameLoaded, () =>
        {
            signalled = true;
            if (loaded)
                next();
        });
        _scenes.LoadAsync((int)SceneIndex.Savegame).OnCompleted(done =>
        {
            if (done.Error is not null)
                return;
            loaded = true;
            if (signalled)
                next();
        });
    }

    private Action<Action> Load(SceneIndex index) => next => _scenes.LoadAsync((int)index).OnCompleted(done =>
    {
        if (done.Error is null)
            next();
    });

    private Action<Action> Unload(SceneIndex index) => next => _scenes.UnloadAsync((int)index).OnCompleted(_ => next());

    // The level may already have loaded while the end of a sequence was still unloading; it stays the active one.
    private Action<Action> Activate(SceneIndex index) => next =>
    {
        var levelIsUp = _loadedLevelScene is { } level && _scenes.IsLoaded(level);
        if (!levelIsUp && _scenes.IsLoaded((int)index))
            _scenes.SetActive((int)index);
        next();
    };

    private Action<Action> SetProgress(float progress) => next =>
    {
        _loadingState.LoadingProgress.Value = progress;
        next();
    };

    private Action<Action> UnloadLevelScene(float? progressWhenUnloaded) => next =>
    {
        if (_loadedLevelScene is not { } level)
        {
            next();
            return;
        }

        _scenes.UnloadAsync(level).OnCompleted(_ =>
        {
            _loadedLevelScene = null;
            if (progressWhenUnloaded is { } progress)
                _loadingState.LoadingProgress.Value = progress;
            next();
        });
    };

    private void AfterFrames(int frames, Action next) => Once(_dispatcher.EveryUpdate.Skip(frames - 1), next);

    // The owner is the game root's, which lives for the whole run: a wait that has happened leaves it, so reloads do
    // not pile up finished subscriptions there.
    private void Once(IObservable<Unit> source, Action action)
    {
        var slot = new SingleAssignmentDisposable().AddTo(_disposer);
        slot.Disposable = source.Take(1).Subscribe(_ =>
        {
            _disposer.Release(slot);
            action();
        });
    }
}
