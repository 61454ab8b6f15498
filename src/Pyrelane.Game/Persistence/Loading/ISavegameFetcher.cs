using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Fetches a savegame text with the version read from its root.</summary>
public interface ISavegameFetcher
{
    LoadResult<SavegameJsonObject> Fetch();
}
