using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Saving;

/// <summary>One target of the save schedule, with its own timer.</summary>
public interface ISavegameSaver
{
    /// <summary>Time between timer saves.</summary>
    TimeSpan Interval { get; }

    /// <summary>Time before the first timer save.</summary>
    TimeSpan DueTime { get; }

    void Save<T>(ISavegame<T> savegame);
}
