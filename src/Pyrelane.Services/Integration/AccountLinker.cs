using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Analytics.Payloads.Login;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.SignIn;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Integration;

/// <summary>Links the backend account to the signed-in platform player.</summary>
public interface IAccountLinker
{
    void Initialize();

    Task<AccountLinkDto> LinkAccounts(LoginTrigger trigger);
}

/// <summary>
/// Links automatically when connectivity or the account id changes, and on request. A platform account that already
/// belongs to another backend account moves this device to that account. Every link that ends, answered or not,
/// lets the next one through, so one refused answer does not block linking for the rest of the run. A call while a
/// link runs joins it: the sign-in report and the cloud save panel both wait for the same link, and each resumes on
/// the main thread, where the cloud save goes on reading the savegame and calling the backend.
/// </summary>
public sealed class AccountLinker : IAccountLinker
{
    private readonly IKSLoggerProxy _log;
    private readonly IKeelsonAPI _api;
    private readonly IReadOnlyReactiveProperty<bool> _isConnected;
    private readonly IDataPlatformRelay _relay;
    private readonly IAuthenticationInfoProvider? _signIn;
    private readonly AuthenticationProvider _provider;
    private readonly IWallClock _clock;
    private readonly IRandomGuids _guids;
    private readonly IDisposer _disposer;
    private readonly WorkInFlight<AccountLinkDto> _link;
    private string _idAtLastLink;
    private bool _isLinked;
    private bool _isLinking;

    public AccountLinker(
        IKSLoggerProxy log, IKeelsonAPI api, IReadOnlyReactiveProperty<bool> isConnected, IDataPlatformRelay relay,
        IAuthenticationService signIn, AuthenticationProvider provider, IWallClock clock, IRandomGuids guids, FrameDriver frames,
        IDisposer disposer)
    {
        _log = log;
        _api = api;
        _isConnected = isConnected;
        _relay = relay;
        _signIn = signIn.TryGetOSTypeProvider();
        _provider = provider;
        _clock = clock;
        _guids = guids;
        _disposer = disposer;
        _link = new WorkInFlight<AccountLinkDto>(frames);
        _idAtLastLink = api.Account?.Id ?? "";
    }

    public void Initialize()
    {
        // A client that could not be set up has no account to link.
        if (_api.Account is not { } account)
            return;
        _isConnected.Select(static _ => System.Reactive.Unit.Default).Merge(account.OnIdChanged).Subscribe(signal =>
        {
            if (CanLink())
                _ = LinkAccounts(LoginTrigger.FirstLinkAttempt);
        }).AddTo(_disposer);
    }

    public Task<AccountLinkDto> LinkAccounts(LoginTrigger trigger) => _link.Join(() => Link(trigger));

    public static LoginMethod GetLinkingMethod(SupportedAuthType? type) => type switch
    {
        SupportedAuthType.GooglePlayGames => LoginMethod.GooglePlayGames,
        SupportedAuthType.AppleTessel => LoginMethod.AppleTeams,
        _ => LoginMethod.DeviceId,
    };

    private bool CanLink()
    {
        if (_isLinked && _idAtLastLink != _api.Account?.Id)
            _isLinked = false;
        return !_isLinked && !_isLinking && _isConnected.Value && _api.Account is { IsAuthenticated: true } && _signIn is { IsAuthenticated: true };
    }

    private async Task<AccountLinkDto> Link(LoginTrigger trigger)
    {
        if (_api.Account is not { } account)
            return new AccountLinkDto { IsSuccess = false };
        if (account.IsAuthenticatedWithPlatform(_provider))
            return new AccountLinkDto { IsSuccess = true };
        if (!CanLink())
            return new AccountLinkDto { IsSuccess = false };
        _isLinked = false;
        _isLinking = true;
        try
        {
            var platformId = _signIn!.AuthenticatedPlayerInfo!.PlayerId;
            var method = GetLinkingMethod(_signIn.AuthType);
            _relay.Publish(new LoginRequestedEventPayload(trigger, new LoginRequestedEventContext(
                method, _guids.NewGuid().ToString("D"), _clock.Now.UtcDateTime, "", null)));
            var started = _clock.Elapsed;
            var result = await account.LinkPlatformAccount(platformId, _provider, autoSwitchOnConflict: true);
            _relay.Publish(new LoginResponseReceivedEventPayload(trigger, new LoginResponseReceivedEventContext(
                method, (long)(_clock.Elapsed - started).TotalMilliseconds, _guids.NewGuid().ToString("D"), _clock.Now.UtcDateTime,
                result.Response ?? "", result.ResponseCode)));
            if (result.IsSuccess)
                _isLinked = true;
            else if (result.IsUnprocessable)
                // The account already holds another player of this provider: the sign-in reaction moves this device
                // to the new player's own account, so the refusal is a step of that change, not a fault.
                _log.Warning($"Account link refused: this account already holds another {_provider} player; signing in again as the new one");
            else
                _log.Error(result.RequestError?.Message ?? "Account link failed");
            return result;
        }
#pragma warning disable CA1031 // The client's own checks raise; a link that cannot be made is a failed link.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _log.Error(e.Message, e);
            return new AccountLinkDto { IsSuccess = false };
        }
        finally
        {
            // Taken after the link, so a switch to the account that holds the platform player keeps the link.
            _idAtLastLink = account.Id;
            _isLinking = false;
        }
    }
}
