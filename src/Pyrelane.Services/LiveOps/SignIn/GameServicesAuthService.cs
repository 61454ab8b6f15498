/*
 * Keeps one player identity in step with the platform client along two paths: an explicit sign-in
 * and a check on each return from pause. Authenticate starts an attempt; OnAnswer completes its
 * task and then notifies subscribers. OnPauseAction compares the client's current player with the
 * held one and notifies through the same delegate. Both paths write the player, the last state and
 * the stored id before notifying, so subscribers see them settled. While an attempt is in
 * progress, a second one is refused and the resume check is skipped.
 */
using System.Globalization;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>
/// Signs the player in with the platform's game services, remembers the last player id, and on every return from
/// the background notices a sign-out, a switch of player or a sign-in made outside the game.
/// </summary>
public sealed class GameServicesAuthService : IAuthenticationProvider
{
    /// <summary>The preference key of the last signed-in platform player id.</summary>
    public const string AuthenticationIdKey = "Auth.Id";

    private readonly IGameServicesClient _client;
    private readonly IKeyValueStore _store;
    private readonly IDisposable _pause;
    private PlayerInfoUpdated? _subscribers;
    /// <summary>
    /// Cleared when the first attempt starts, not when it succeeds, so only that attempt is silent.
    /// </summary>
    private bool _firstAttempt = true;
    private bool _activated;
    private bool _inProgress;
    private PlayerInfo? _playerInfo;
    private TaskCompletionSource<PlayerInfo>? _pending;
    private CancellationTokenSource? _cancel;

    public GameServicesAuthService(IGameServicesClient client, IKeyValueStore store, IDispatcher dispatcher)
    {
        _client = client;
        _store = store;
        _pause = dispatcher.OnApplicationPause().Subscribe(OnPauseAction);
    }

    public AuthUpdateState LastKnownState { get; private set; } = AuthUpdateState.NoUpdate;

    public bool IsAuthenticated => _playerInfo is { IsAuthenticated: true };

    public PlayerInfo? AuthenticatedPlayerInfo => _playerInfo;

    public SupportedAuthType AuthType => SupportedAuthType.GooglePlayGames;

    public InitType AuthInitType => InitType.Auto;

    private string StoredId
    {
        get => _store.GetString(AuthenticationIdKey) ?? "";
        set
        {
            _store.SetString(AuthenticationIdKey, value);
            _store.Save();
        }
    }

    public event PlayerInfoUpdated OnPlayerInfoUpdated
    {
        add
        {
            PlayerInfoUpdated? seen, next;
            // The loop retries when another thread changed the delegate in between, so concurrent
            // subscriptions do not overwrite each other.
            do
            {
                seen = _subscribers;
                next = (PlayerInfoUpdated?)Delegate.Combine(seen, value);
            }
            while (Interlocked.CompareExchange(ref _subscribers, next, seen) != seen);
            // A subscriber arriving after the first report is called at once, inside the
            // subscription, with the last state. The error argument is null here even when that
            // state is a failure.
            if (LastKnownState != AuthUpdateState.NoUpdate)
                value?.Invoke(_playerInfo, LastKnownState, null);
        }

        remove
        {
            PlayerInfoUpdated? seen, next;
            do
            {
                seen = _subscribers;
                next = (PlayerInfoUpdated?)Delegate.Remove(seen, value);
            }
            while (Interlocked.CompareExchange(ref _subscribers, next, seen) != seen);
        }
    }

    /// <summary>
    /// A call made during a running attempt gets a cancelled task; it does not join the first one.
    /// </summary>
    public Task<PlayerInfo> Authenticate()
    {
        if (_inProgress)
            return Task.FromCanceled<PlayerInfo>(new CancellationToken(canceled: true));
        _inProgress = true;
        if (!_activated)
        {
            _client.Activate();
            _activated = true;
        }

        if (_playerInfo is not null)
        {
            _cancel?.Cancel();
            _cancel?.Dispose();
            _cancel = null;
            _playerInfo = null;
        }

        var pending = new TaskCompletionSource<PlayerInfo>();
        var cancel = new CancellationTokenSource();
        // Ties the task to the token, so Dispose releases an awaiting caller even if the client
        // has not answered.
        cancel.Token.Register(() => pending.TrySetCanceled());
        // Must be set before the client is called: an answer given inside that call would
        // otherwise not match the pending attempt and would be dropped.
        _pending = pending;
        _cancel = cancel;
        var silent = _firstAttempt;
        _firstAttempt = false;
        _client.Authenticate(silent, status => OnAnswer(pending, status));
        return pending.Task;
    }

    /// <summary>
    /// Changes neither the held player nor the stored id; the returned task is already cancelled.
    /// </summary>
    public Task SignOut() => Task.FromCanceled(new CancellationToken(canceled: true));

    public void Dispose()
    {
        _pause.Dispose();
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
        _pending = null;
        _playerInfo = null;
    }

    private void OnAnswer(TaskCompletionSource<PlayerInfo> pending, SignInStatus status)
    {
        // An answer for an attempt that was cancelled or disposed changes nothing.
        if (!ReferenceEquals(pending, _pending))
            return;
        // Read before it is overwritten below, as the comparison needs the previous player's id.
        var stored = StoredId;
        if (status == SignInStatus.Success && _client.CurrentPlayer is { } player)
        {
            _playerInfo = new PlayerInfo(player, _client.IsSignedIn);
            // With nothing stored, player "A" gives InfoUpdated; with "A" stored, "A" gives
            // InfoUpdated again, and "B" gives SwitchedUser and replaces the stored id.
            var state = stored.Length == 0 || stored == player.PlayerId ? AuthUpdateState.InfoUpdated : AuthUpdateState.SwitchedUser;
            if (stored != player.PlayerId)
                StoredId = player.PlayerId;
            LastKnownState = state;
            // Finish comes before the task completes, because awaiting code can run inside
            // TrySetResult and may start a new attempt, which a set progress flag would refuse.
            Finish();
            pending.TrySetResult(_playerInfo);
            _subscribers?.Invoke(_playerInfo, state, null);
            return;
        }

        // Success without a current player also falls to the last arm and is reported as
        // UnknownException.
        var (error, failure) = status switch
        {
            SignInStatus.Canceled => ((Exception)new OperationCanceledException(
                "AuthenticationService: GooglePlayGames: User canceled authentication"), AuthUpdateState.UserCancelledException),
            SignInStatus.InternalError => (new InvalidOperationException(
                "AuthenticationService: GooglePlayGames: Internal error during authentication"), AuthUpdateState.SDKException),
            _ => (new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture, "AuthenticationService: Authentication failed with status: {0}", status)),
                AuthUpdateState.UnknownException),
        };
        _playerInfo = null;
        // With the id cleared, the next successful sign-in counts as InfoUpdated whichever player
        // it brings, not as a switch.
        StoredId = "";
        LastKnownState = failure;
        Finish();
        pending.TrySetException(error);
        _subscribers?.Invoke(null, failure, error);
    }

    /// <summary>
    /// Disposes the token source without cancelling it, so the pending task stays open for OnAnswer
    /// to complete.
    /// </summary>
    private void Finish()
    {
        _cancel?.Dispose();
        _cancel = null;
        _pending = null;
        _inProgress = false;
    }

    private void OnPauseAction(bool isPaused)
    {
        if (isPaused || _inProgress)
            return;
        var current = _client.CurrentPlayer;
        if (_playerInfo is { IsAuthenticated: true })
        {
            if (!_client.IsSignedIn || current is null)
            {
                if (LastKnownState == AuthUpdateState.LoggedOut)
                    return;
                // Keeps the id but marks it unauthenticated, so the next resume takes the lower
                // branch, where the client being signed in again is reported as InfoUpdated.
                _playerInfo = new PlayerInfo(_playerInfo.PlayerId, isAuthenticated: false);
                LastKnownState = AuthUpdateState.LoggedOut;
                StoredId = "";
                _subscribers?.Invoke(_playerInfo, AuthUpdateState.LoggedOut, new InvalidOperationException(
                    "AuthenticationService: GooglePlayGames: There's a change in Authenticated Player"));
                return;
            }

            if (_playerInfo.PlayerId == current.PlayerId || LastKnownState == AuthUpdateState.SwitchedUser)
                return;
            Report(current, AuthUpdateState.SwitchedUser);
            return;
        }

        // Before any report, NoUpdate returns here and leaves the first sign-in to Authenticate.
        // After LoggedOut or a failed attempt, a player signed in outside the game is picked up.
        if (!_client.IsSignedIn || current is null || LastKnownState is AuthUpdateState.NoUpdate or AuthUpdateState.InfoUpdated)
            return;
        Report(current, AuthUpdateState.InfoUpdated);
    }

    private void Report(GameServicesPlayer player, AuthUpdateState state)
    {
        _playerInfo = new PlayerInfo(player, isAuthenticated: true);
        LastKnownState = state;
        StoredId = player.PlayerId;
        _subscribers?.Invoke(_playerInfo, state, null);
    }
}
