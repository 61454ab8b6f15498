namespace Pyrelane.Game.FireStation.Config;

/// <summary>The standard settings for every station id, for city scenes that author none of their own.</summary>
public sealed class StandardFireStationConfig : IFireStationConfig
{
    private readonly Dictionary<int, IFireStationSettings> _byId = [];

    public IFireStationSettings GetSettings(int fireStationId)
    {
        if (!_byId.TryGetValue(fireStationId, out var settings))
            _byId[fireStationId] = settings = FireStationSettings.Standard(fireStationId);
        return settings;
    }
}
