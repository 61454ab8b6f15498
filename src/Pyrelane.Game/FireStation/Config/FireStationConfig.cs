namespace Pyrelane.Game.FireStation.Config;

/// <summary>Settings per station, looked up by id; a station the scene does not list is an authoring error.</summary>
public sealed class FireStationConfig(IEnumerable<IFireStationSettings> settings) : IFireStationConfig
{
    private readonly Dictionary<int, IFireStationSettings> _byId = settings.ToDictionary(static s => s.FireStationId);

    public IFireStationSettings GetSettings(int fireStationId) =>
        _byId.TryGetValue(fireStationId, out var found)
            ? found
            : throw new KeyNotFoundException($"The fire station configuration has no station {fireStationId}");

    /// <summary>True when every entry is present and no station id is given twice.</summary>
    public static bool IdsAreUnique(IReadOnlyList<IFireStationSettings?>? settings) =>
        settings is not null
        && settings.Where(static s => s is not null).Select(static s => s!.FireStationId).Distinct().Count() == settings.Count;
}
