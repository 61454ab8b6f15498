/*
 * Identifies an area by its station and type together; two ids with equal values are equal, and
 * JSON reading goes through the marked constructor.
 */
using System.Text.Json.Serialization;

namespace Pyrelane.Game.FireStation;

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
