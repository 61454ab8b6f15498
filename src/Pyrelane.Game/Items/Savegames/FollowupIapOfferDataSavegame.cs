using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Items.Savegames;

/// <summary>A follow-up offer bought for one event theme.</summary>
public sealed class FollowupIapOfferDataSavegame
{
    [JsonPropertyOrder(0)]
    public EventTheme EventTheme { get; set; }

    [JsonPropertyOrder(1)]
    public int IapId { get; set; }
}
