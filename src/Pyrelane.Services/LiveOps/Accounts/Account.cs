using System.Reactive;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.Accounts;

/// <summary>The player's identity on the backend.</summary>
public interface IAccount
{
    bool IsAuthenticated { get; }

    bool IsAuthenticatedWithPlatform(AuthenticationProvider provider);

    string Id { get; }

    string? AuthHash { get; }

    IObservable<Unit> OnIdChanged { get; }

    Task<AccountDto> AuthenticateWithDevice(string? geoLocation, bool hasConsentPersonalizedContent);

    Task<AccountDto> AuthenticateWithPlatform(
        string platformAccountId, AuthenticationProvider provider, string? geoLocation, bool hasConsentPersonalizedContent);

    Task<AccountLinkDto> LinkPlatformAccount(string platformAccountId, AuthenticationProvider provider, bool autoSwitchOnConflict);

    Task<EmptyDto> SetDataPrivacySetting(bool hasConsentPersonalizedContent);

    Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting();

    void ResetId();
}

/// <summary>
/// Logs the device or a platform player in once and keeps the backend's account id; links platform accounts and
/// adopts the account that already holds one. A login answer without an id is a failed login.
/// </summary>
public sealed class Account(
    IKSEnv env, IKSOptions options, IKSStorage storage, IOrbitaneService orbitaneService, AuthenticationProvider currentPlatform,
    string deviceId, KSLog log) : AbstractKSFeature(env), IAccount
{
    private static readonly string[] _platformIdBlacklist = ["Unavailable Player Identification", "UnknownID"];
    private readonly Subject<Unit> _onIdChanged = new();

    public bool IsAuthenticated => !string.IsNullOrWhiteSpace(Id);

    public string Id => storage.AccountId;

    public string? AuthHash { get; private set; }

    public IObservable<Unit> OnIdChanged => _onIdChanged;

    public bool IsAuthenticatedWithPlatform(AuthenticationProvider provider) =>
        IsAuthenticated && storage.GetLoggedInWithProviderPlatform(provider);

    public async Task<AccountDto> AuthenticateWithDevice(string? geoLocation, bool hasConsentPersonalizedContent)
    {
        if (IsAuthenticated)
            return Known(Id);
        AssertConnection();
        var response = await orbitaneService.LoginWithDevice(new OrbitanePlayersRequest(
            deviceId, options.Platform.ToString(), options.Version, geoLocation, hasConsentPersonalizedContent,
            storage.AbTestSaveGameProgress));
        return Logged(response, () => storage.SetLoggedInWithProviderPlatform(currentPlatform, false));
    }

    public async Task<AccountDto> AuthenticateWithPlatform(
        string platformAccountId, AuthenticationProvider provider, string? geoLocation, bool hasConsentPersonalizedContent)
    {
        if (IsAuthenticated)
            return Known(Id);
        AssertConnection();
        var response = await orbitaneService.LoginWithPlatform(new OrbitaneLoginWithPlatformRequest(
            provider.ToString(), platformAccountId, options.Platform.ToString(), options.Version, geoLocation,
            hasConsentPersonalizedContent, storage.AbTestSaveGameProgress));
        return Logged(response, () => storage.SetLoggedInWithProviderPlatform(provider, true));
    }

    public async Task<AccountLinkDto> LinkPlatformAccount(
        string platformAccountId, AuthenticationProvider provider, bool autoSwitchOnConflict)
    {
        AssertDefault();
        if (IsAuthenticatedWithPlatform(provider))
            throw new ArgumentException("Already authenticated with Platform Login");
        if (string.IsNullOrWhiteSpace(platformAccountId))
            throw new ArgumentException("platformAccountId cannot be empty.");
        if (_platformIdBlacklist.Contains(platformAccountId))
            throw new ArgumentException("platformAccountId cannot be one of those: " + string.Join(", ", _platformIdBlacklist));
        if (platformAccountId.Length < 5)
            throw new ArgumentException("platformAccountId must be longer than 4");

        var result = await orbitaneService.LinkAccounts(Id, new OrbitaneAccountsRequest(provider.ToString(), platformAccountId));
        var code = result.WebResponse.HttpCode;
        var dto = new AccountLinkDto
        {
            IsSuccess = result.IsSuccess,
            IsConflict = code == 409,
            IsUnprocessable = code == 422,
            AlreadyLinkedAccountId = code == 409
                ? JsonConvertProxy.Deserialize<OrbitaneAccountsConflictResponse>(result.WebResponse.Response)?.AlreadyConnectedToPlayer ?? ""
                : "",
            RequestError = result.Error,
            Response = result.WebResponse.Response,
            ResponseCode = code,
        };
        if (dto.IsSuccess)
        {
            storage.SetLoggedInWithProviderPlatform(provider, true);
            return dto;
        }

        if (dto.IsConflict && !dto.IsUnprocessable && autoSwitchOnConflict)
        {
            var switched = await SwitchAccount(dto.AlreadyLinkedAccountId, provider);
            if (switched.IsSuccess)
            {
                dto.IsSuccess = true;
                dto.RequestError = null;
            }
            else
            {
                log.Error($"Account Link failed: {dto.RequestError?.Message} {dto.RequestError?.Response} {dto.RequestError?.HttpCode}");
            }
        }

        return dto;
    }

    public async Task<AccountDto> SwitchAccount(string toId, AuthenticationProvider provider)
    {
        AssertDefault();
        if (string.IsNullOrWhiteSpace(toId))
            throw new ArgumentException("toId cannot be empty.");
        var result = await orbitaneService.SwitchAccount(new OrbitaneAccountSwitchRequest(Id, toId));
        if (!result.IsSuccess)
        {
            log.Error("Account switch failed: " + result.Error?.Message);
            return new AccountDto { IsSuccess = false, AccountId = "", RequestError = result.Error };
        }

        storage.SetLoggedInWithProviderPlatform(provider, true);
        SetId(toId);
        return Known(Id);
    }

    public async Task<EmptyDto> SetDataPrivacySetting(bool hasConsentPersonalizedContent)
    {
        AssertDefault();
        return await orbitaneService.SetDataPrivacySetting(Id, new OrbitanePlayerDataPrivacySettingRequest(hasConsentPersonalizedContent));
    }

    public async Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting()
    {
        AssertDefault();
        return await orbitaneService.GetDataPrivacySetting(Id);
    }

    /// <summary>Deletes the player on the backend and, when that succeeds, forgets the id here.</summary>
    public async Task<EmptyDto> DeleteAccount(string deletionApiKey)
    {
        AssertDefault();
        var result = await orbitaneService.DeletePlayer(Id, deletionApiKey);
        if (result.IsSuccess)
            ResetId();
        else
            log.Error("Account deletion failed: " + result.Error?.Message);
        return result;
    }

    public void ResetId()
    {
        SetId("");
        storage.SetLoggedInWithProviderPlatform(currentPlatform, false);
    }

    private AccountDto Logged(OrbitanePlayersDto response, Action setFlag)
    {
        var id = response.Response?.QuillmoorId;
        var dto = new AccountDto
        {
            IsSuccess = response.IsSuccess,
            AccountId = id,
            RequestError = response.Error,
            Response = response.WebResponse.Response,
            ResponseCode = response.WebResponse.HttpCode,
        };
        if (dto.IsSuccess && string.IsNullOrWhiteSpace(id))
        {
            // An answer without an id leaves nothing to address the player by: it is no login.
            dto.IsSuccess = false;
            dto.RequestError = new ErrorDto(dto.ResponseCode, "The login answer holds no account id", dto.Response ?? "");
        }

        if (!dto.IsSuccess)
        {
            log.Error("Authentication failed: " + dto.RequestError?.Message);
            return dto;
        }

        setFlag();
        SetId(id!);
        return dto;
    }

    private void AssertDefault()
    {
        AssertConnection();
        if (!IsAuthenticated)
            throw KSException.NotAuthenticated();
    }

    private void SetId(string id)
    {
        storage.AccountId = id;
        if (!string.IsNullOrWhiteSpace(options.AuthSalt))
            AuthHash = SecurityHashFactory.CreateHash(id + deviceId + options.Routes[KSService.Orbitane].ApiKey, options.AuthSalt);
        _onIdChanged.OnNext(Unit.Default);
    }

    private static AccountDto Known(string id) => new()
    {
        IsSuccess = true,
        AccountId = id,
        Response = $"{{\"quillmoorId\": {JsonConvertProxy.Serialize(id)}}}",
        ResponseCode = 201,
    };
}
