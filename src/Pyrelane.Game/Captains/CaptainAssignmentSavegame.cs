using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains;

/// <summary>One captain's assignment to an area of a station of a city.</summary>
public sealed class CaptainAssignmentSavegame
{
    [JsonPropertyOrder(0)]
    public int CaptainId { get; set; }

    [JsonPropertyOrder(1)]
    public CityId CityId { get; set; }

    [JsonPropertyOrder(2)]
    public AreaId AreaId { get; set; }
}
