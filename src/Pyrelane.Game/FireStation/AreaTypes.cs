using System.Text.Json.Serialization;

namespace Pyrelane.Game.FireStation;

/// <summary>The kinds of area a fire station has.</summary>
public enum AreaType
{
    Lobby = 0,
    Equipment = 1,
    Garage = 2,
    Kitchen = 3,
    Bathroom = 4,
    Waiting = 5,
    MedicalEquipment = 6,
    MedicalGarage = 7,
    WaterStationPlatform = 8,
}

/// <summary>How far the unlocking of a station, complex or area has come.</summary>
public enum AreaUnlockState
{
    Locked = 0,
    Unlocking = 1,
    UnlockFinished = 2,
    Unlocked = 3,
}

/// <summary>How far an area's expansion has come.</summary>
public enum AreaUpgradeState
{
    NotUpgrading = 0,
    Upgrading = 1,
    UpgradeFinished = 2,
}

/// <summary>One area of one fire station.</summary>
public readonly record struct AreaId
{
    [JsonConstructor]
    public AreaId(int fireStationId, AreaType areaType)
    {
        FireStationId = fireStationId;
        AreaType = areaType;
    }

    [JsonPropertyOrder(0)]
    public int FireStationId { get; init; }

    [JsonPropertyOrder(1)]
    public AreaType AreaType { get; init; }

    public override string ToString() => $"AreaId[FireStationId: {FireStationId} AreaId: {AreaType}]";
}
