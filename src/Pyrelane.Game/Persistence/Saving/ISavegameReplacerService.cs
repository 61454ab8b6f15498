using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>Makes another savegame the current one.</summary>
public interface ISavegameReplacerService<in T>
{
    /// <summary>Makes <paramref name="savegame"/> current and saves it through every saver now.</summary>
    void ReplaceSavegame(ISavegame<T> savegame);
}
