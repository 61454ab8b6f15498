namespace Pyrelane.Game.Persistence.Documents;

/// <summary>The header every stored savegame carries, whatever form its data takes.</summary>
public interface ISavegame
{
    string Id { get; }

    int Version { get; }

    MetaDataSavegame MetaDataSavegame { get; set; }

    ResetHistorySavegame ResetHistorySavegame { get; set; }
}

/// <summary>A savegame whose data is the record <typeparamref name="T"/>.</summary>
public interface ISavegame<out T> : ISavegame
{
    T Data { get; }
}
