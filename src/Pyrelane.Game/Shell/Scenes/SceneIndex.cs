namespace Pyrelane.Game.Shell.Scenes;

/// <summary>Build indices of the fixed scenes; every index from <see cref="LevelSceneBegin"/> on is a city's level.</summary>
public enum SceneIndex
{
    Init = 0,
    GameRoot = 1,
    LoadingScreen = 2,
    Savegame = 3,
    Game = 4,
    LevelSceneBegin = 5,
}
