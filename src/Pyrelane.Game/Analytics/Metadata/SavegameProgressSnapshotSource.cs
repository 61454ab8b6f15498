using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Services.Analytics.Envelope.Progress;

namespace Pyrelane.Game.Analytics.Metadata;

/// <summary>
/// The player's progress as every envelope carries it, read from the savegame the game runs on at the moment of the
/// event; nothing before the first savegame is loaded.
/// </summary>
public sealed class SavegameProgressSnapshotSource(ISavegameProvider savegames) : IProgressSnapshotSource
{
    public ProgressSnapshot? Current
    {
        get
        {
            if (savegames.Savegame.Value?.Data is not { } data)
                return null;
            var cities = data.CityCollectionSavegame;
            // The city map keeps the order in which cities were unlocked, so its last key is the highest one reached.
            return new ProgressSnapshot(
                TimeSpan.FromTicks(data.SessionSavegame.OverallPlayTimeTicks), data.GemsSavegame.Gems, cities.CurrentCityId,
                cities.Cities.Keys.LastOrDefault());
        }
    }
}
