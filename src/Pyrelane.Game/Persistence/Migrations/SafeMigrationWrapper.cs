namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>Presents a game migration to the runner; errors inside the migration pass through unchanged.</summary>
public sealed class SafeMigrationWrapper<T>(T migration) : IMigration
    where T : ISafeMigration
{
    public int Number => migration.Number;

    public JsonMigrationObject Migrate(JsonMigrationObject document) =>
        migration.Migrate(document) as JsonMigrationObject
        ?? throw new InvalidCastException("Given IJsonObject is not of concrete type JsonMigrationObject as expected!");
}
