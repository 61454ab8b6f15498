using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Linking platform accounts through the local backend's linking route.</summary>
public sealed class AccountLinkingTests : IDisposable
{
    private readonly BackendWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_free_platform_account_links_and_a_second_one_of_the_same_provider_is_refused()
    {
        var api = _world.Client();
        _world.Run(api.Account.AuthenticateWithDevice(null, true));

        var linked = _world.Run(api.Account.LinkPlatformAccount("player-alpha", AuthenticationProvider.google, true));
        api.Storage.SetLoggedInWithProviderPlatform(AuthenticationProvider.google, false);
        var other = _world.Run(api.Account.LinkPlatformAccount("player-beta", AuthenticationProvider.google, true));

        Assert.True(linked.IsSuccess);
        Assert.Equal(api.Account.Id, _world.State.LinkedPlayer("google", "player-alpha"));
        Assert.Equal((false, true, false), (other.IsSuccess, other.IsUnprocessable, other.IsConflict));
    }

    [Fact]
    public void An_account_held_by_another_player_switches_this_device_to_that_player()
    {
        var elsewhere = _world.Client("device-2", new MemoryKeyValueStore());
        _world.Run(elsewhere.Account.AuthenticateWithPlatform("player-alpha", AuthenticationProvider.google, null, true));
        var api = _world.Client();
        _world.Run(api.Account.AuthenticateWithDevice(null, true));
        var changes = 0;
        api.Account.OnIdChanged.Subscribe(_ => changes++);

        var link = _world.Run(api.Account.LinkPlatformAccount("player-alpha", AuthenticationProvider.google, true));

        Assert.True(link.IsSuccess);
        Assert.True(link.IsConflict);
        Assert.Equal(elsewhere.Account.Id, api.Account.Id);
        Assert.Equal(1, changes);
        Assert.True(api.Account.IsAuthenticatedWithPlatform(AuthenticationProvider.google));
    }
}
