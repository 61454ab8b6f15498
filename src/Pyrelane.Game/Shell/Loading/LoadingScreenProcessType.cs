namespace Pyrelane.Game.Shell.Loading;

/// <summary>The kinds of work the loading screen waits for.</summary>
public enum LoadingScreenProcessType
{
    LevelSceneLoading = 0,
    ABTestsLoading = 1,
}
