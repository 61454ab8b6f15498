namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>One step of the migration runner: brings a document to version <see cref="Number"/>.</summary>
public interface IMigration
{
    int Number { get; }

    JsonMigrationObject Migrate(JsonMigrationObject document);
}
