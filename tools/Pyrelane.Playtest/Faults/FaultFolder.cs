namespace Pyrelane.Playtest.Faults;

/// <summary>A case's data folder, and the folder beside it that a hostile file could reach for.</summary>
public sealed record FaultFolder(string Data, string Outside)
{
    public string Savegames => Path.Combine(Data, "savegame");

    public string Primary => Path.Combine(Savegames, "savegame.json");

    public string Backup => Path.Combine(Savegames, "savegame_bkp.json");
}
