using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Scenes;

/// <summary>
/// Hands the savegame's loaded report on to the scene chain, which waits for it before it goes on, and its requests
/// to reload (a replaced savegame) to the scene management, which runs the chain again from the savegame scene.
/// </summary>
public sealed class SavegameLoadedBridge(ISavegameSceneSignals signals, ISceneManagementService scenes, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        signals.OnSavegameLoaded.Subscribe(_ => scenes.TriggerSavegameLoaded()).AddTo(disposer);
        signals.OnReloadRequested.Subscribe(_ => scenes.ReloadSavegame()).AddTo(disposer);
    }
}
