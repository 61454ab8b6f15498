namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Why a savegame file could not be written, in the terms a player can act on.</summary>
public enum SaveFailureKind
{
    /// <summary>The device has no room left.</summary>
    DiskFull = 0,

    /// <summary>The folder or file may not be written: permissions, a read-only device, something in the way.</summary>
    NotAllowed = 1,

    /// <summary>Anything else the system reported.</summary>
    Other = 2,
}
