/*
 * Publishes the level's running state as a value that can be read at any time and as an event for
 * each start. A level scope calls NotifyLevelInitialized with its own disposer, and that
 * disposer's disposal later turns the value back to false. The event is not replayed, so late
 * subscribers must read the value instead.
 */
using System.Reactive;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Whether a level runs: true from a level's start until its scope is torn down.</summary>
public sealed class ApplicationService : IApplicationStateProvider, IApplicationStateUpdater, IInitializable, IDisposable
{
    private readonly ReactiveProperty<bool> _isLevelInitialized = new(false);
    private readonly Subject<Unit> _onLevelInitialized = new();
    private readonly IScreenSleep _screen;

    public ApplicationService(IBuildInfoProvider buildInfo, IScreenSleep screen)
    {
        _screen = screen;
        ApplicationVersion = buildInfo.Version;
    }

    public string ApplicationVersion { get; }

    public IReadOnlyReactiveProperty<bool> IsLevelInitialized => _isLevelInitialized;

    public IObservable<Unit> OnLevelInitialized => _onLevelInitialized;

    /// <summary>The game keeps the screen awake while it runs.</summary>
    public void Initialize() => _screen.KeepAwake = true;

    public void NotifyLevelInitialized(IDisposer levelContextDisposer)
    {
        // Set before the event goes out, so a subscriber to OnLevelInitialized that reads
        // IsLevelInitialized already sees true.
        _isLevelInitialized.Value = true;
        _onLevelInitialized.OnNext(Unit.Default);
        levelContextDisposer.OnDisposal(() => _isLevelInitialized.Value = false);
    }

    public void Dispose()
    {
        _isLevelInitialized.Dispose();
        _onLevelInitialized.Dispose();
    }
}
