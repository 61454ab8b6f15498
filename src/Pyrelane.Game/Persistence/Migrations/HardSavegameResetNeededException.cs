namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>Thrown by a migration that cannot bring a document forward and demands a hard reset.</summary>
public sealed class HardSavegameResetNeededException : Exception;
