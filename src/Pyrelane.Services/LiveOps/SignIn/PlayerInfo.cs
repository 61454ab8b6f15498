/*
 * Holds a player's details as text by PlayerInfoKey. Built from a GameServicesPlayer it has three
 * entries, built from a bare id only PlayerId, so readers of the dictionary must expect missing
 * keys.
 */
namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The signed-in platform player's details.</summary>
public sealed class PlayerInfo
{
    public PlayerInfo(GameServicesPlayer player, bool isAuthenticated)
    {
        Player = new Dictionary<PlayerInfoKey, string>
        {
            [PlayerInfoKey.PlayerId] = player.PlayerId,
            [PlayerInfoKey.DisplayName] = player.DisplayName,
            [PlayerInfoKey.ProfileImgUrl] = player.ProfileImgUrl,
        };
        IsAuthenticated = isAuthenticated;
    }

    public PlayerInfo(string playerId, bool isAuthenticated)
    {
        Player = new Dictionary<PlayerInfoKey, string> { [PlayerInfoKey.PlayerId] = playerId };
        IsAuthenticated = isAuthenticated;
    }

    public IReadOnlyDictionary<PlayerInfoKey, string> Player { get; }

    public bool IsAuthenticated { get; }

    /// <summary>
    /// Gives empty text when the entry is missing or null, so an empty result means no id is known.
    /// </summary>
    public string PlayerId => Player.GetValueOrDefault(PlayerInfoKey.PlayerId) ?? "";
}
