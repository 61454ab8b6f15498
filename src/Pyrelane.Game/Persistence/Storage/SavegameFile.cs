namespace Pyrelane.Game.Persistence.Storage;

/// <summary>The two files the savegame is written to.</summary>
public enum SavegameFile
{
    Primary = 0,
    Backup = 1,
}
