using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Scene;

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
