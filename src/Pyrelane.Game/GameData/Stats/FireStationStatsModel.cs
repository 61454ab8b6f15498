using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.GameData.Stations;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Every stat of one fire station.</summary>
public interface IFireStationStatsModel
{
    int FireStationId { get; }

    /// <summary>The stat of that type; the same object for the life of the level.</summary>
    IStat GetStat(StatType statType);
}

/// <summary>One stat per stat type, each starting at the station's base value and owned by the level.</summary>
public sealed class FireStationStatsModel : IFireStationStatsModel
{
    private readonly Dictionary<StatType, IStat> _stats = [];

    public FireStationStatsModel(int fireStationId, IBaseStatsData baseStats, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(baseStats);
        ArgumentNullException.ThrowIfNull(disposer);
        FireStationId = fireStationId;
        foreach (var type in Enum.GetValues<StatType>())
            _stats[type] = new Stat(baseStats.GetBaseStatValue(type, fireStationId)).AddTo(disposer);
    }

    public int FireStationId { get; }

    public IStat GetStat(StatType statType) =>
        _stats.TryGetValue(statType, out var stat)
            ? stat
            : throw new KeyNotFoundException($"Fire station {FireStationId} has no stat {statType}");

    /// <summary>Makes the stats of a station from its id; the tables and the owner come from the scope.</summary>
    public interface IFactory
    {
        IFireStationStatsModel Create(int fireStationId);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IBaseStatsData baseStats, IDisposer disposer) : IFactory
    {
        public IFireStationStatsModel Create(int fireStationId) => new FireStationStatsModel(fireStationId, baseStats, disposer);
    }
}
