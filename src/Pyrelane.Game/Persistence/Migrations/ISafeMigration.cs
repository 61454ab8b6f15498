namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A game migration, written against the object interface; edits the document in place and returns it.</summary>
public interface ISafeMigration
{
    int Number { get; }

    IJsonObject Migrate(IJsonObject document);
}
