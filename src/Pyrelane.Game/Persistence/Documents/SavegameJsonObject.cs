namespace Pyrelane.Game.Persistence.Documents;

/// <summary>A fetched savegame text on its way through loading, with the version read from its root.</summary>
public sealed class SavegameJsonObject
{
    public SavegameJsonObject()
    {
    }

    public SavegameJsonObject(int version, string? jsonString)
    {
        Version = version;
        JsonString = jsonString;
    }

    public int Version;

    public string? JsonString;
}
