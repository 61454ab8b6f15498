using System.Text.Json.Serialization;

namespace Pyrelane.Game.Shell;

/// <summary>Once-per-day flags and the UTC date they were last cleared.</summary>
public sealed class OccursOncePerDaySavegame : OccursOnceSavegame<OccursOncePerDayTrigger>
{
    [JsonPropertyOrder(0)]
    public DateTime LastResetDate { get; set; }
}
