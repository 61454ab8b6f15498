namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A savegame document paired with the version it is in.</summary>
public sealed record MigrationObject(JsonMigrationObject JsonMigrationObject, int Version);
