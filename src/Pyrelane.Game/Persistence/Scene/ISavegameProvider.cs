using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>The savegame the game runs on, for services that outlive a savegame reload.</summary>
public interface ISavegameProvider
{
    /// <summary>Null until the first savegame scope has started; it keeps the last savegame across a reload.</summary>
    IReadOnlyReactiveProperty<Savegame?> Savegame { get; }
}
