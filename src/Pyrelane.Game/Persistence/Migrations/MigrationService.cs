/*
 * Checks at construction that the migrations form an unbroken chain, then applies the needed part
 * of it to each document. Migrate reports failures as a LoadResult instead of throwing, and
 * because the steps edit the document in place, the text in an error shows how far it got.
 */
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>Runs the migrations from a document's version up to the current one, in increasing order.</summary>
public interface IMigrationService
{
    LoadResult<SavegameJsonObject> Migrate(MigrationObject migrationObject);
}

/// <inheritdoc />
public sealed class MigrationService : IMigrationService
{
    private readonly Dictionary<int, IMigration> _migrations = [];
    private readonly int _currentVersion;

    /// <summary>Fails when a number from 2 to the current version is missing or bound twice: a fault of the build.</summary>
    public MigrationService(IEnumerable<IMigration> migrations, ICurrentSavegameVersionProvider versionProvider)
    {
        _currentVersion = versionProvider.Version;
        foreach (var migration in migrations)
        {
            if (!_migrations.TryAdd(migration.Number, migration))
                throw new InvalidOperationException($"Two migration scripts were provided for version {migration.Number}");
        }

        // Version 1 is the oldest format, so no step leads to it and the check starts at 2.
        for (var number = 2; number <= _currentVersion; number++)
        {
            if (!_migrations.ContainsKey(number))
                throw new InvalidOperationException(
                    $"Not all Migration scripts where provided for the current version missing {number}");
        }
    }

    public LoadResult<SavegameJsonObject> Migrate(MigrationObject migrationObject)
    {
        var from = migrationObject.Version;
        var document = migrationObject.JsonMigrationObject;
        if (from > _currentVersion)
            return LoadResult<SavegameJsonObject>.Failure(
                LoadError.SavegameVersionTooHigh(from, _currentVersion, document.ToString()));
        try
        {
            // Thrown inside the try so that a bad version or missing Data comes back as
            // ErrorWhileMigrating.
            if (from < 1)
                throw new InvalidDataException($"Version {from} is no savegame version.");
            if (!document.Exists("Data"))
                throw new InvalidDataException("Missing [Data] property");
            // A document at version 11 with current version 13 runs steps 12 and 13; one already
            // at 13 runs none and is only written out again.
            for (var k = from + 1; k <= _currentVersion; k++)
            {
                document = _migrations[k].Migrate(document);
                // Stamped after each step, so the text in a later failure names the last version
                // completed. Set fails when the document has no Version member.
                document.Set("Version", k);
            }

            return LoadResult<SavegameJsonObject>.Success(new SavegameJsonObject(_currentVersion, document.ToString()));
        }
        catch (HardSavegameResetNeededException)
        {
            // Must stay ahead of the general catch, which would otherwise report the reset demand
            // as an ordinary migration error.
            return LoadResult<SavegameJsonObject>.Failure(LoadError.HardResetNeeded(document.ToString()));
        }
        catch (Exception e)
        {
            return LoadResult<SavegameJsonObject>.Failure(
                LoadError.ErrorWhileMigrating(from, _currentVersion, e, document.ToString()));
        }
    }
}
