namespace Pyrelane.Game.Persistence.Storage;

/// <summary>A savegame file could not be written. The write health has already been told, and logs it once per streak.</summary>
public sealed class SavegameWriteException(string path, Exception failure)
    : IOException($"{path} could not be written: {failure.Message}", failure);
