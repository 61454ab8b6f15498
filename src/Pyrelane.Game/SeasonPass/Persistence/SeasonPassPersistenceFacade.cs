using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.SeasonPass.Persistence;

/// <summary>Wraps a stored season record, or nothing for none.</summary>
public interface ISeasonPassPersistenceFacade
{
    IOptional<ISeasonPassPersistence> Create(SeasonPassSavegame? savegame);
}

/// <inheritdoc />
public sealed class SeasonPassPersistenceFacade(IFactory<SeasonPassSavegame, SeasonPassPersistence> factory) : ISeasonPassPersistenceFacade
{
    /// <summary>
    /// The factory is asked for a wrapper at each call with a record, so callers that must share
    /// one set of reactive properties should keep the result, as two wrappers would not notify each
    /// other.
    /// </summary>
    public IOptional<ISeasonPassPersistence> Create(SeasonPassSavegame? savegame) =>
        savegame is null ? Optional.Empty<ISeasonPassPersistence>() : Optional.Of<ISeasonPassPersistence>(factory.Create(savegame));
}
