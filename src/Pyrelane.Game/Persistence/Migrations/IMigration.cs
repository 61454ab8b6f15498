namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>One step of the migration runner: brings a document to version <see cref="Number"/>.</summary>
public interface IMigration
{
    int Number { get; }

    JsonMigrationObject Migrate(JsonMigrationObject document);
}

/// <summary>A game migration, written against the object interface; edits the document in place and returns it.</summary>
public interface ISafeMigration
{
    int Number { get; }

    IJsonObject Migrate(IJsonObject document);
}

/// <summary>Presents a game migration to the runner; errors inside the migration pass through unchanged.</summary>
public sealed class SafeMigrationWrapper<T>(T migration) : IMigration
    where T : ISafeMigration
{
    public int Number => migration.Number;

    public JsonMigrationObject Migrate(JsonMigrationObject document) =>
        migration.Migrate(document) as JsonMigrationObject
        ?? throw new InvalidCastException("Given IJsonObject is not of concrete type JsonMigrationObject as expected!");
}

/// <summary>A savegame document paired with the version it is in.</summary>
public sealed record MigrationObject(JsonMigrationObject JsonMigrationObject, int Version);
