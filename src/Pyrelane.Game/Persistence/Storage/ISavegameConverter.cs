using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Turns a savegame into its stored form and a fetched file text back into plain savegame JSON.</summary>
public interface ISavegameConverter
{
    ISavegame ToStorable<T>(ISavegame<T> savegame);

    /// <summary>Never fails: a text that is not in the stored form passes through unchanged for later steps to judge.</summary>
    SavegameJsonObject FromStorable(SavegameJsonObject fetched);
}
