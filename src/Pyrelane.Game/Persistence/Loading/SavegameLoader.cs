/*
 * Turns a fetched savegame text into a migrated one, as a chain of steps in which the first error
 * skips the rest and reaches the caller unchanged. Both public overloads differ only in how they
 * fetch. An exception from unpacking or migrating is not caught here; SavegameLoaderService turns
 * it into a load error.
 */
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Migrations;
using Pyrelane.Game.Persistence.Storage;

namespace Pyrelane.Game.Persistence.Loading;

/// <summary>The load pipeline: fetch, refuse a newer version, unpack, build the editable tree, migrate.</summary>
public interface ISavegameLoader
{
    LoadResult<SavegameJsonObject> LoadSavegame(ISavegameFetcher fetcher);

    LoadResult<SavegameJsonObject> LoadSavegame(ITextSavegameFetcher fetcher, string? text);
}

/// <inheritdoc />
public sealed class SavegameLoader(
    ICurrentSavegameVersionProvider versionProvider, IMigrationService migrations, ISavegameConverter converter)
    : ISavegameLoader
{
    public LoadResult<SavegameJsonObject> LoadSavegame(ISavegameFetcher fetcher) => Run(fetcher.Fetch());

    public LoadResult<SavegameJsonObject> LoadSavegame(ITextSavegameFetcher fetcher, string? text) =>
        Run(fetcher.Fetch(text));

    /// <summary>
    /// The version check must stay ahead of unpacking and migrating, so neither step runs on a
    /// newer format.
    /// </summary>
    private LoadResult<SavegameJsonObject> Run(LoadResult<SavegameJsonObject> fetched) =>
        fetched
            .Then(CheckVersion)
            .Then(f => LoadResult<SavegameJsonObject>.Success(converter.FromStorable(f)))
            .Then(CreateMigrationObject)
            .Then(migrations.Migrate);

    /// <summary>
    /// Only a strictly higher version is refused: with a current version of 45, 46 fails while 45
    /// and 44 go on.
    /// </summary>
    private LoadResult<SavegameJsonObject> CheckVersion(SavegameJsonObject fetched) =>
        fetched.Version > versionProvider.Version
            ? LoadResult<SavegameJsonObject>.Failure(
                LoadError.SavegameVersionTooHigh(fetched.Version, versionProvider.Version, fetched.JsonString ?? ""))
            : LoadResult<SavegameJsonObject>.Success(fetched);

    /// <summary>
    /// Parses the converter's output, which the fetcher's own parse has not covered, so a throw
    /// here becomes a load error.
    /// </summary>
    private static LoadResult<MigrationObject> CreateMigrationObject(SavegameJsonObject unpacked)
    {
        try
        {
            return LoadResult<MigrationObject>.Success(
                new MigrationObject(new JsonMigrationObject(unpacked.JsonString ?? ""), unpacked.Version));
        }
        catch (Exception e)
        {
            return LoadResult<MigrationObject>.Failure(LoadError.JsonMigrationConversionFailed(e));
        }
    }
}
