namespace Pyrelane.Foundation.Lifetimes;

/// <summary>The scopes that own a <c>Disposer</c>.</summary>
public enum DisposerType
{
    Level = 0,
    Game = 1,
    Savegame = 2,
    Project = 3,
    GameRoot = 4,
    SubContext = 5,
}
