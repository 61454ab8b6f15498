using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>The savegame the game runs on, for services that outlive a savegame reload.</summary>
public interface ISavegameProvider
{
    /// <summary>Null until the first savegame scope has started; it keeps the last savegame across a reload.</summary>
    IReadOnlyReactiveProperty<Savegame?> Savegame { get; }
}

/// <summary>Publishes the savegame of a newly started savegame scope.</summary>
public interface ISavegameUpdater
{
    Savegame Savegame { set; }
}

/// <summary>Holds the current savegame in the game root, so that it survives the savegame scope's reloads.</summary>
public sealed class SavegameService : ISavegameProvider, ISavegameUpdater, IDisposable
{
    private readonly ReactiveProperty<Savegame?> _savegame = new(null);

    IReadOnlyReactiveProperty<Savegame?> ISavegameProvider.Savegame => _savegame;

    Savegame ISavegameUpdater.Savegame
    {
        set => _savegame.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    public void Dispose() => _savegame.Dispose();
}
