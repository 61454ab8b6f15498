using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Finishes the chain when the game scope starts: asks for the current city's level and lets the loading screen go.</summary>
public sealed class GameInitializer(ISceneManagementService scenes, IApplicationTiming timing) : IInitializable
{
    /// <summary>The one level scene there is until cities name their own.</summary>
    public const int CurrentLevelScene = (int)SceneIndex.LevelSceneBegin;

    public void Initialize()
    {
        scenes.LoadGameLevelScene(CurrentLevelScene);
        scenes.UnloadLoadingScreen();
        timing.TargetFrameRate = 60;
    }
}

/// <summary>Reports the level as started once its scope has been filled.</summary>
public sealed class LevelInitializer(IApplicationStateUpdater application, IDisposer disposer) : IInitializable
{
    public void Initialize() => application.NotifyLevelInitialized(disposer);
}
