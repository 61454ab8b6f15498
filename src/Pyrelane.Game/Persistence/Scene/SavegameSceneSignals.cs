using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>
/// What the savegame tells the scene chain and asks of it. The chain's savegame step waits for a load reported after
/// the step began; a reload request makes it unload the savegame scene with everything below and load it again.
/// </summary>
public interface ISavegameSceneSignals
{
    /// <summary>A savegame is ready: loaded from a file or fresh. Not replayed to later subscribers.</summary>
    IObservable<Unit> OnSavegameLoaded { get; }

    /// <summary>The local savegame was replaced; the game is to restart on it from the savegame scene.</summary>
    IObservable<Unit> OnReloadRequested { get; }

    void TriggerSavegameLoaded();

    void ReloadSavegame();
}

/// <inheritdoc cref="ISavegameSceneSignals" />
public sealed class SavegameSceneSignals : ISavegameSceneSignals, IDisposable
{
    private readonly Subject<Unit> _loaded = new();
    private readonly Subject<Unit> _reload = new();

    public IObservable<Unit> OnSavegameLoaded => _loaded;

    public IObservable<Unit> OnReloadRequested => _reload;

    public void TriggerSavegameLoaded() => _loaded.OnNext(Unit.Default);

    public void ReloadSavegame() => _reload.OnNext(Unit.Default);

    public void Dispose()
    {
        _loaded.Dispose();
        _reload.Dispose();
    }
}
