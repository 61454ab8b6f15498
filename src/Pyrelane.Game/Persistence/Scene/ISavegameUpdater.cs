using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>Publishes the savegame of a newly started savegame scope.</summary>
public interface ISavegameUpdater
{
    Savegame Savegame { set; }
}
