using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Turns a savegame into its stored form and a fetched file text back into plain savegame JSON.</summary>
public interface ISavegameConverter
{
    ISavegame ToStorable<T>(ISavegame<T> savegame);

    /// <summary>
    /// Writes to <paramref name="target"/> the UTF-8 bytes of the stored form's text, the same bytes as that of
    /// <see cref="ToStorable{T}"/>, without holding the document's text or its Base64 whole.
    /// </summary>
    void WriteStorable<T>(ISavegame<T> savegame, Stream target);

    /// <summary>Never fails: a text that is not in the stored form passes through unchanged for later steps to judge.</summary>
    SavegameJsonObject FromStorable(SavegameJsonObject fetched);
}
