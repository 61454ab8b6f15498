using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>
/// The id in the preferences, saved at once. The key is the one the user information and the analytics client read
/// the player's game-backend id from.
/// </summary>
public sealed class AuthIdStorageService(IKeyValueStore store) : IGameBackendIdStorage
{
    public const string Key = "PlayFab.Id";

    public void Store(string playerId)
    {
        store.SetString(Key, playerId);
        store.Save();
    }

    public string Get() => store.GetString(Key) ?? "";
}
