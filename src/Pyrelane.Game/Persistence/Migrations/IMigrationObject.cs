namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>What the cloud metadata migration needs of a document.</summary>
public interface IMigrationObject
{
    bool Exists(string name);

    void Add<T>(string name, T value);
}
