/*
 * Keeps the device logged in to the game backend and publishes the outcome through two reactive
 * properties. PerformAuthentication cancels whatever wait is pending and starts Login unless a
 * full login is already held. A successful login stores and publishes the player id, then begins
 * polling; a GameBackendException leads to a delayed retry while online, or to polling while
 * offline. Retry and polling both come back through PerformAuthentication and share one timer
 * slot.
 */
using System.Reactive.Disposables;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The game-backend login and its player id.</summary>
public interface IGameBackendAuthenticationService
{
    IReadOnlyReactiveProperty<bool> IsAuthenticated { get; }

    /// <summary>
    /// Empty until a login succeeds in this run; the stored id is not loaded here.
    /// </summary>
    IReadOnlyReactiveProperty<string> AuthenticationId { get; }

    /// <summary>
    /// Returns without waiting for the login; the outcome shows in the two properties.
    /// </summary>
    void PerformAuthentication();
}

/// <summary>
/// Logs the device in to the game backend when a level starts; retries a failed login while online, and while
/// offline or logged in polls, so a lost login or a returning network logs in again.
/// </summary>
public sealed class GameBackendAuthenticationService : IGameBackendAuthenticationService, IDisposable
{
    private readonly IAuthenticationConnection _connection;
    private readonly IGameBackendSdk _sdk;
    private readonly IGameBackendIdStorage _storage;
    private readonly IReadOnlyReactiveProperty<bool> _isConnected;
    private readonly IMVPLogger _logger;
    private readonly FrameScheduler _realTime;
    /// <summary>
    /// Holds either the pending retry or the polling pair: assigning a new one disposes the one
    /// before, and after Dispose whatever is assigned is disposed at once.
    /// </summary>
    private readonly SerialDisposable _timers = new();
    private readonly ReactiveProperty<bool> _isAuthenticated = new(false);
    private readonly ReactiveProperty<string> _authenticationId = new("");
    private readonly TimeSpan _retry;
    private readonly TimeSpan _polling;

    public GameBackendAuthenticationService(
        IAuthenticationConnection connection, IGameBackendSdk sdk, IGameBackendIdStorage storage, IReadOnlyReactiveProperty<bool> isConnected,
        IMVPLogger logger, FrameScheduler realTime, GameBackendConfig config)
    {
        _connection = connection;
        _sdk = sdk;
        _storage = storage;
        _isConnected = isConnected;
        _logger = logger;
        _realTime = realTime;
        _retry = TimeSpan.FromSeconds(config.RequestRetryIntervalSeconds);
        _polling = TimeSpan.FromSeconds(config.AuthStatePollingIntervalSeconds);
    }

    public IReadOnlyReactiveProperty<bool> IsAuthenticated => _isAuthenticated;

    public IReadOnlyReactiveProperty<string> AuthenticationId => _authenticationId;

    /// <summary>
    /// The SDK is asked as well, because a login it has lost shows only there: nothing in this
    /// class sets _isAuthenticated back to false.
    /// </summary>
    private bool FullyAuthenticated =>
        _sdk.IsClientLoggedIn && _isAuthenticated.Value && !string.IsNullOrWhiteSpace(_authenticationId.Value);

    public void PerformAuthentication()
    {
        // Cancelled first, so no earlier retry or poll starts another login while this one is
        // under way.
        _timers.Disposable = null;
        if (FullyAuthenticated)
            return;
        _ = Login();
    }

    public void Dispose()
    {
        _timers.Dispose();
        _isAuthenticated.Dispose();
        _authenticationId.Dispose();
    }

    private async Task Login()
    {
        try
        {
            var account = await _connection.Authenticate();
            _isAuthenticated.Value = true;
            // Stored before it is published, so a subscriber to AuthenticationId can already read
            // the new id from storage.
            _storage.Store(account.AccountId);
            _authenticationId.Value = account.AccountId;
            BeginPolling();
        }
        catch (GameBackendException e)
        {
            // A connection error goes unlogged but is still retried or polled like the others.
            if (e.ErrorCode != GameBackendErrorCode.ConnectionError)
                _logger.Log(LogLevel.Error, e.Report, e, null);
            // Schedules a single retry, and each further failure schedules the next, so attempts
            // have no limit: with a 5-second interval, a failure at second 20 tries again at 25.
            if (_isConnected.Value)
                _timers.Disposable = _realTime.Schedule(this, _retry, static (_, service) =>
                {
                    service.PerformAuthentication();
                    return Disposable.Empty;
                });
            else
                BeginPolling();
        }
    }

    private void BeginPolling()
    {
        var polling = new CompositeDisposable();
        // Placed in the slot before it is filled: if a callback below logs in at once, clearing
        // the slot disposes this group, and anything added to it later is disposed on arrival.
        _timers.Disposable = polling;
        polling.Add(_realTime.SchedulePeriodic(0, _polling, tick =>
        {
            if (!FullyAuthenticated && _isConnected.Value)
                PerformAuthentication();
            return tick;
        }));
        // Lets a returning network log in without waiting for the next poll.
        polling.Add(_isConnected.Subscribe(connected =>
        {
            if (connected && !FullyAuthenticated)
                PerformAuthentication();
        }));
    }
}
