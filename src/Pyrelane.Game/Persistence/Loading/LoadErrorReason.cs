namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Why a savegame could not be loaded.</summary>
public enum LoadErrorReason
{
    Unknown = 0,
    SavegameVersionTooHigh = 1,
    NoFile = 2,
    JsonParsing = 3,
    JsonMigrationObjectCreation = 4,
    NoVersion = 5,
    SavegameCreationError = 6,
    MigrationError = 7,
    EmptyJsonString = 8,
    HardResetNeeded = 9,
}
