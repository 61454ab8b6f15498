namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>An array node of a savegame document as migrations edit it.</summary>
public interface IJsonArray
{
    int Count { get; }

    IJsonObject? GetObject(int index);

    /// <summary>Appends a value of the same JSON type as the first element.</summary>
    void Push<T>(T value);

    void Remove(int index);

    /// <summary>The elements as object handles; each must be an object.</summary>
    IEnumerable<IJsonObject> ToObjects();
}
