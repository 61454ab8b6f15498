using System.Reactive;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Services.Analytics.Payloads.Login;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.Integration;

/// <summary>The player's backend account as the game uses it.</summary>
public interface IAccountService : IKSFeatureIntegration
{
    bool IsInitializing { get; }

    bool IsAuthenticated { get; }

    string Id { get; }

    IObservable<Unit> OnIdChanged { get; }

    Task<AccountDto> AuthenticateWithDevice();

    Task<AccountLinkDto> LinkAccounts(LoginTrigger trigger);

    /// <summary>Whether the account moved from one player to another since the last call; clears that mark.</summary>
    bool HasIdChangedReadOnce();

    /// <summary>
    /// The reaction to the latest sign-in report (a link, or a new login after a change of player); done when none
    /// runs. The mark of a change of player is set only once it has ended. Each read while it runs gives a task of its
    /// own, answered on the main thread.
    /// </summary>
    Task SignInReaction { get; }
}

/// <summary>
/// Logs the device or the signed-in platform player in once, reports each login, starts linking and consent
/// synchronisation, and follows the platform's sign-in: a new player there is linked, a switch or sign-out resets the
/// account and logs in again. Only a move from one known player to another marks the id as changed; the very first
/// login of an installation does not. A start asked for while one runs joins it; a report that comes while a
/// reaction runs is left to that reaction. Whoever waits for either resumes on the main thread.
/// </summary>
public sealed class AccountService : IAccountService
{
    private readonly IKeelsonAPI _api;
    private readonly IGeoLocationProvider _geo;
    private readonly IDataPlatformRelay _relay;
    private readonly IAccountLinker _linker;
    private readonly IDataPrivacySynchronizer _privacy;
    private readonly IAuthenticationInfoProvider? _signIn;
    private readonly AuthenticationProvider _provider;
    private readonly IWallClock _clock;
    private readonly IRandomGuids _guids;
    private readonly IKSLoggerProxy _log;
    private readonly WorkInFlight<FeatureStartResultDto> _start;
    private readonly WorkInFlight<Unit> _reaction;
    private bool _idChanged;
    private string _knownId;

    public AccountService(
        IKeelsonAPI api, IGeoLocationProvider geo, IDataPlatformRelay relay, IAccountLinker linker, IDataPrivacySynchronizer privacy,
        IAuthenticationService signIn, AuthenticationProvider provider, IWallClock clock, IRandomGuids guids, IKSLoggerProxy log,
        FrameDriver frames, IDisposer disposer)
    {
        _api = api;
        _geo = geo;
        _relay = relay;
        _linker = linker;
        _privacy = privacy;
        _provider = provider;
        _clock = clock;
        _guids = guids;
        _log = log;
        _start = new WorkInFlight<FeatureStartResultDto>(frames);
        _reaction = new WorkInFlight<Unit>(frames);
        _knownId = api.Account?.Id ?? "";
        _signIn = signIn.TryGetOSTypeProvider();
        if (_signIn is not null)
        {
            _signIn.OnPlayerInfoUpdated += OnSignInChanged;
            System.Reactive.Disposables.Disposable.Create(() => _signIn.OnPlayerInfoUpdated -= OnSignInChanged).AddTo(disposer);
        }

        api.Account?.OnIdChanged.Subscribe(_ => NoteIdChange()).AddTo(disposer);
    }

    public bool IsInitialized { get; private set; }

    public bool IsInitializing { get; private set; }

    public bool IsAuthenticated => _api.Account?.IsAuthenticated ?? false;

    public string Id => _api.Account?.Id ?? "";

    public IObservable<Unit> OnIdChanged => _api.Account?.OnIdChanged ?? System.Reactive.Linq.Observable.Never<Unit>();

    public Task SignInReaction => _reaction.JoinRunning() ?? Task.CompletedTask;

    public Task<FeatureStartResultDto> Start() => _start.Join(RunStart);

    public Task<AccountDto> AuthenticateWithDevice() => Login(LoginMethod.DeviceId, (geo, consent) =>
        Account.AuthenticateWithDevice(geo, consent));

    public Task<AccountLinkDto> LinkAccounts(LoginTrigger trigger) => _linker.LinkAccounts(trigger);

    public bool HasIdChangedReadOnce()
    {
        var changed = _idChanged;
        _idChanged = false;
        return changed;
    }

    private Task<AccountDto> AuthenticateWithPlatform(string platformId) => Login(LoginMethod.GooglePlayGames, (geo, consent) =>
        Account.AuthenticateWithPlatform(platformId, _provider, geo, consent));

    private IAccount Account => _api.AccountOrFail();

    private async Task<FeatureStartResultDto> RunStart()
    {
        if (!_api.IsSetUp)
            return FeatureStartResultDto.FromResult(FeatureStartResult.Error_Service);
        if (_signIn is { LastKnownState: AuthUpdateState.NoUpdate })
        {
            return FeatureStartResultDto.FromKSFeatureDto(new AccountDto
            {
                IsSuccess = false,
                AccountId = Id,
                RequestError = new ErrorDto(0, "Authentication Service has No Update yet.", ""),
            }, parse404AsSuccess: false);
        }

        IsInitializing = true;
        try
        {
            if (IsAuthenticated)
            {
                IsInitialized = true;
                // A returning player is not logged in again, but a consent withdrawn since must still reach the backend.
                _privacy.Start();
                return FeatureStartResultDto.FromKSFeatureDto(new AccountDto { IsSuccess = true, AccountId = Id }, parse404AsSuccess: false);
            }

            var platformId = _signIn is { IsAuthenticated: true, AuthenticatedPlayerInfo: { } info } ? info.PlayerId : null;
            var result = platformId is null ? await AuthenticateWithDevice() : await AuthenticateWithPlatform(platformId);
            if (result.IsSuccess)
            {
                IsInitialized = true;
                _linker.Initialize();
                _privacy.Start();
            }

            return FeatureStartResultDto.FromKSFeatureDto(result, parse404AsSuccess: false);
        }
        finally
        {
            IsInitializing = false;
        }
    }

    private async Task<AccountDto> Login(LoginMethod method, Func<string, bool, Task<AccountDto>> login)
    {
        var geo = await _geo.GetCountryCode();
        var consent = _privacy.GetConsentStatus();
        _relay.Publish(new LoginRequestedEventPayload(LoginTrigger.FirstLoginAttempt, new LoginRequestedEventContext(
            method, _guids.NewGuid().ToString("D"), _clock.Now.UtcDateTime, "", null)));
        var started = _clock.Elapsed;
        var result = await login(geo, consent);
        _relay.Publish(new LoginResponseReceivedEventPayload(LoginTrigger.FirstLoginAttempt, new LoginResponseReceivedEventContext(
            method, (long)(_clock.Elapsed - started).TotalMilliseconds, _guids.NewGuid().ToString("D"), _clock.Now.UtcDateTime,
            result.Response ?? "", result.ResponseCode)));
        return result;
    }

    private async Task<FeatureStartResultDto> ResetAndReLogin()
    {
        Account.ResetId();
        return await Start();
    }

    private void NoteIdChange()
    {
        var id = Id;
        if (string.IsNullOrWhiteSpace(id))
            return;
        if (!string.IsNullOrWhiteSpace(_knownId) && id != _knownId)
            _idChanged = true;
        _knownId = id;
    }

    private void OnSignInChanged(PlayerInfo? playerInfo, AuthUpdateState state, Exception? error)
    {
        if (!IsAuthenticated || _reaction.IsRunning)
            return;
        _ = _reaction.Join(() => React(state));
    }

    private async Task<Unit> React(AuthUpdateState state)
    {
        try
        {
            if (_start.JoinRunning() is { } start)
                await start;
            var linked = Account.IsAuthenticatedWithPlatform(_provider);
            switch (state)
            {
                case AuthUpdateState.InfoUpdated when IsAuthenticated && !linked:
                    var link = await LinkAccounts(LoginTrigger.FirstLinkAttempt);
                    if (link.IsUnprocessable)
                        await ResetAndReLogin();
                    break;
                case AuthUpdateState.SwitchedUser or AuthUpdateState.LoggedOut or AuthUpdateState.UserCancelledException
                    or AuthUpdateState.SDKException or AuthUpdateState.PackageException or AuthUpdateState.UnknownException when linked:
                    await ResetAndReLogin();
                    break;
            }
        }
#pragma warning disable CA1031 // A sign-in reaction runs unobserved: whatever ends it is logged, never lost.
        catch (Exception e)
#pragma warning restore CA1031
        {
            KSLoggerProxy.LogCaught(_log, nameof(AccountService), e);
        }

        return Unit.Default;
    }
}
