using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>Fetches a savegame from a given text, such as one received from the cloud.</summary>
public interface ITextSavegameFetcher
{
    LoadResult<SavegameJsonObject> Fetch(string? text);
}

/// <inheritdoc />
public sealed class TextSavegameFetcher : ITextSavegameFetcher
{
    public LoadResult<SavegameJsonObject> Fetch(string? text) => SavegameFetcherUtility.ConvertToFetchResult(text);
}
