/*
 * Checks what linking and deleting an account do on both sides, the client's own state and the
 * player records of the local backend. Each test logs a client in or gives it a stored account id,
 * calls the account API through BackendWorld.Run, which steps frames until the call ends, and then
 * compares both sides. Clients of one world share its backend, and also its preferences unless
 * they are given their own.
 */
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Linking and deleting accounts through the local backend's player routes.</summary>
public sealed class AccountLinkingTests : IDisposable
{
    /// <summary>
    /// The deletion key differs from the ordinary API key, so the deletion test can show that the
    /// latter is refused.
    /// </summary>
    private readonly BackendWorld _world = new("separate-deletion-key");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_free_platform_account_links_and_a_second_one_of_the_same_provider_is_refused()
    {
        var api = _world.Client();
        _world.Run(api.Account!.AuthenticateWithDevice(null, true));

        var linked = _world.Run(api.Account.LinkPlatformAccount("player-alpha", AuthenticationProvider.google, true));
        // Clears the client's own note of the google login, while the backend still has
        // player-alpha linked to this player.
        api.Storage.SetLoggedInWithProviderPlatform(AuthenticationProvider.google, false);
        var other = _world.Run(api.Account.LinkPlatformAccount("player-beta", AuthenticationProvider.google, true));

        Assert.True(linked.IsSuccess);
        Assert.Equal(api.Account.Id, _world.State.LinkedPlayer("google", "player-alpha"));
        Assert.Equal((false, true, false), (other.IsSuccess, other.IsUnprocessable, other.IsConflict));
    }

    [Fact]
    public void An_account_held_by_another_player_switches_this_device_to_that_player()
    {
        // A separate preferences store makes this a second device; with the shared one, both
        // clients would work from the same stored account.
        var elsewhere = _world.Client("device-2", new MemoryKeyValueStore());
        _world.Run(elsewhere.Account!.AuthenticateWithPlatform("player-alpha", AuthenticationProvider.google, null, true));
        var api = _world.Client();
        _world.Run(api.Account!.AuthenticateWithDevice(null, true));
        var changes = 0;
        // Subscribed after the login, so only the id change caused by linking is counted.
        api.Account.OnIdChanged.Subscribe(_ => changes++);

        var link = _world.Run(api.Account.LinkPlatformAccount("player-alpha", AuthenticationProvider.google, true));

        Assert.True(link.IsSuccess);
        // Success and conflict are both set: the account belonged to someone else, and the call
        // resolved that by switching to its owner.
        Assert.True(link.IsConflict);
        Assert.Equal(elsewhere.Account.Id, api.Account.Id);
        Assert.Equal(1, changes);
        Assert.True(api.Account.IsAuthenticatedWithPlatform(AuthenticationProvider.google));
    }

    [Fact]
    public void Deleting_an_account_sends_the_deletion_key_and_the_id_as_one_escaped_segment()
    {
        // Must be stored before the client is made, which then takes it as its account. An
        // unescaped slash or question mark in it would change the route.
        _world.Preferences.SetString(StorageKeys.AccountId, "kept id/with?odd:parts");
        var api = _world.Client();
        // Puts a savegame in place, so the empty slot after the deletion shows that the player's
        // data went too.
        _world.Run(api.CloudSave!.UploadSavegame(0, "{}", "save"));

        var account = (Account)api.Account!;
        var refused = _world.Run(account.DeleteAccount(_world.Settings.ApiKey));
        var deleted = _world.Run(account.DeleteAccount("separate-deletion-key"));

        Assert.Equal(401, refused.WebResponse.HttpCode);
        Assert.True(deleted.IsSuccess);
        Assert.False(api.Account!.IsAuthenticated);
        Assert.Null(_world.State.Slot("kept id/with?odd:parts", 0));
        Assert.Contains("DELETE /api/client/v2/games/pyrelane/players/kept%20id%2Fwith%3Fodd%3Aparts", _world.Backend.Requests);
        Assert.DoesNotContain("separate-deletion-key", _world.Log.All, StringComparison.Ordinal);
    }
}
