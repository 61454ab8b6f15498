namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Guards the primary file: a write holds it for its whole length, and so does a locked read.</summary>
public sealed class SavegameAccessLock
{
    public Lock Gate { get; } = new();
}
