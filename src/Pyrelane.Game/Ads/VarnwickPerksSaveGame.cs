using System.Text.Json.Serialization;

namespace Pyrelane.Game.Ads;

/// <summary>The partner account-link offer: the player's choice and when it was last offered.</summary>
public sealed class VarnwickPerksSaveGame
{
    [JsonPropertyOrder(0)]
    public bool IsUserSelected { get; set; }

    [JsonPropertyOrder(1)]
    public bool IsPennygladeAccountLinked { get; set; }

    [JsonPropertyOrder(2)]
    public int LastPopupShownSession { get; set; }
}
