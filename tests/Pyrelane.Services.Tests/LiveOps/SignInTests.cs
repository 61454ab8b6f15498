using Pyrelane.Foundation.Dispatch;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Services.Tests.LiveOps;

/// <summary>Platform sign-in over the stand-in game services.</summary>
public sealed class SignInTests : IDisposable
{
    private readonly BackendWorld _world = new();
    /// <summary>
    /// Filled by the handler that Start attaches, in the order of the reports; Id is null when a
    /// report carries no player info.
    /// </summary>
    private readonly List<(string? Id, AuthUpdateState State, Exception? Error)> _reports = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lies in the world's folder, so a platform built by a second Start finds the player that the
    /// first one remembered.
    /// </summary>
    private string RememberFile => Path.Combine(_world.Folder, "platform", "player.json");

    private (AuthenticationService Service, GameServicesAuthService Provider, StandInGameServices Platform) Start()
    {
        // The platform hands its answers to the driver's Post, which is why a sign-in can't
        // complete before the loop moves.
        var platform = new StandInGameServices(RememberFile, _world.Loop.Driver.Post);
        var provider = new GameServicesAuthService(platform, _world.Preferences, new EngineDispatcher(_world.Loop.Driver));
        // Attached before the service exists, so reports raised while the service is built are
        // recorded too.
        provider.OnPlayerInfoUpdated += (info, state, error) => _reports.Add((info?.PlayerId, state, error));
        var service = new AuthenticationService(
            [provider], new AuthenticationServiceConfig([SupportedAuthType.GooglePlayGames]), _world.Loop.Driver.SynchronizationContext);
        return (service, provider, platform);
    }

    /// <summary>
    /// Stands for leaving the game and coming back. It steps no frame, so a test sees just what the
    /// driver does on the pause change itself.
    /// </summary>
    private void Resume()
    {
        _world.Loop.Driver.SetPaused(true);
        _world.Loop.Driver.SetPaused(false);
    }

    [Fact]
    public void With_no_remembered_player_the_silent_sign_in_is_cancelled_on_a_later_frame_and_the_next_one_signs_in()
    {
        var (service, provider, _) = Start();

        // Nobody is remembered yet, so this silent attempt ends as cancelled by the user. The
        // check right after it runs before any frame and proves that the answer isn't given inside
        // the call.
        var silent = service.AuthenticateAsync();
        Assert.False(silent.IsCompleted);
        var first = _world.Run(silent);
        var second = _world.Run(service.AuthenticateAsync());

        // IsType demands exactly this exception type and would refuse a derived one such as
        // TaskCanceledException.
        Assert.IsType<OperationCanceledException>(first.Exception);
        Assert.Equal("AuthenticationService: GooglePlayGames: User canceled authentication", first.Exception!.Message);
        Assert.Equal("stand-in-stand-in-player", second.PlayerInfo?.PlayerId);
        Assert.Equal([AuthUpdateState.UserCancelledException, AuthUpdateState.InfoUpdated], _reports.Select(r => r.State));
        Assert.Equal("stand-in-stand-in-player", _world.Preferences.GetString(GameServicesAuthService.AuthenticationIdKey));
        Assert.True(provider.IsAuthenticated);
    }

    [Fact]
    public void The_remembered_player_outlives_the_games_preferences_and_changes_outside_the_game_show_on_resume()
    {
        var (first, _, platform) = Start();
        _world.Run(first.AuthenticateAsync());
        // Makes Ada the player the platform remembers, after the first sign-in has already stored
        // another id.
        platform.ChangePlayer("Ada");
        first.Dispose();
        // With the stored id gone, the restarted game can learn about Ada only from the platform's
        // own file.
        _world.Preferences.DeleteKey(GameServicesAuthService.AuthenticationIdKey);
        _reports.Clear();

        var (service, provider, restarted) = Start();
        var signedIn = _world.Run(service.AuthenticateAsync());
        // Each change is noticed at the next resume: Grace is a switched user, the sign-out a
        // logout, and Ada a fresh sign-in. The second resume after the sign-out finds nothing new,
        // so the sign-in and four resumes give four reports.
        restarted.ChangePlayer("Grace");
        Resume();
        restarted.SignOut();
        Resume();
        Resume();
        restarted.ChangePlayer("Ada");
        Resume();

        Assert.Equal("stand-in-ada", signedIn.PlayerInfo?.PlayerId);
        Assert.Equal(
            [AuthUpdateState.InfoUpdated, AuthUpdateState.SwitchedUser, AuthUpdateState.LoggedOut, AuthUpdateState.InfoUpdated],
            _reports.Select(r => r.State));
        // The logout still carries the id of the player who left, so Grace appears twice.
        Assert.Equal(["stand-in-ada", "stand-in-grace", "stand-in-grace", "stand-in-ada"], _reports.Select(r => r.Id));
        Assert.NotNull(_reports[2].Error);
        Assert.Equal("stand-in-ada", _world.Preferences.GetString(GameServicesAuthService.AuthenticationIdKey));
        Assert.True(provider.IsAuthenticated);
    }

    [Fact]
    public void A_second_sign_in_while_one_runs_ends_cancelled_and_a_late_subscriber_hears_the_last_state()
    {
        var (service, provider, platform) = Start();
        // Set before the first call so that the running sign-in meets the error; the overlapping
        // one ends cancelled without changing that outcome.
        platform.Fail(SignInStatus.InternalError);

        var running = service.AuthenticateAsync();
        var overlapping = _world.Run(service.AuthenticateAsync());
        var failed = _world.Run(running);
        var late = new List<AuthUpdateState>();
        // Subscribed after everything has ended, so the one state it hears is replayed on
        // subscription.
        provider.OnPlayerInfoUpdated += (_, state, _) => late.Add(state);

        Assert.IsAssignableFrom<OperationCanceledException>(overlapping.Exception);
        Assert.Equal("AuthenticationService: GooglePlayGames: Internal error during authentication", failed.Exception?.Message);
        Assert.Equal([AuthUpdateState.SDKException], late);
        Assert.Equal("", _world.Preferences.GetString(GameServicesAuthService.AuthenticationIdKey));
    }

    [Fact]
    public void An_interactive_sign_in_waits_for_the_dialog_while_it_is_shown()
    {
        var (service, _, platform) = Start();
        // Uses up the silent attempt, which is cancelled as no player is remembered; the next call
        // is then the interactive one.
        _world.Run(service.AuthenticateAsync());
        platform.Dialog.IsShown = true;
        SignInRequest? asked = null;
        // Keeps the last request that isn't null, so asked still holds it if the dialog later
        // clears its request.
        platform.Dialog.Request.Subscribe(r => asked = r ?? asked);

        var pending = service.AuthenticateAsync();
        // Three seconds of frames don't end the sign-in while the dialog is shown; only the answer
        // given below does.
        _world.Loop.RunFor(TimeSpan.FromSeconds(3), BackendWorld.Frame);
        Assert.False(pending.IsCompleted);
        platform.Dialog.SignIn("Lin");

        Assert.Equal(SignInDialogModel.DefaultName, asked?.SuggestedName);
        Assert.Equal("stand-in-lin", _world.Run(pending).PlayerInfo?.PlayerId);
    }

    /// <summary>
    /// Start registers only GooglePlayGames. For another kind the task still completes normally and
    /// carries the error in its result, so callers must look at Exception and not rely on a catch.
    /// </summary>
    [Fact]
    public void An_unregistered_kind_is_reported_inside_the_result()
    {
        var (service, _, _) = Start();

        var result = _world.Run(service.AuthenticateAsync(SupportedAuthType.Facebook));

        Assert.Equal("AuthenticationService: Provider Facebook not found", result.Exception?.Message);
        Assert.False(service.TryGetIsAuthenticated(SupportedAuthType.Facebook));
    }
}
