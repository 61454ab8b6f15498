namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>An object node of a savegame document as migrations edit it.</summary>
public interface IJsonObject
{
    /// <summary>Whether the member exists; a member holding JSON null exists.</summary>
    bool Exists(string name);

    /// <summary>Member names in document order.</summary>
    IReadOnlyList<string> Properties { get; }

    /// <summary>The member as a handle on the same node; null when it holds JSON null.</summary>
    IJsonObject? GetObject(string name);

    IJsonArray GetArray(string name);

    int GetInt(string name);

    double GetDouble(string name);

    bool GetBoolean(string name);

    /// <summary>The member converted to <typeparamref name="T"/>; a handle type gives a handle on the node itself.</summary>
    T Get<T>(string name);

    /// <summary>Replaces the member's value, or appends the member when it is missing.</summary>
    void SetOrAdd<T>(string name, T value);

    /// <summary>Appends the member only when it is missing.</summary>
    void Add<T>(string name, T value);

    /// <summary>Removes the member; a missing one fails.</summary>
    void Remove(string name);
}
