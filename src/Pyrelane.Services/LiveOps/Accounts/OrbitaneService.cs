/*
 * Turns each player operation into one HTTP request through the inherited DoWebRequest and keeps
 * no state between calls. Logins and account switches go to fixed addresses under the base URL,
 * while the other calls go below the path that Player builds for one account. The type arguments
 * pair the result wrapper with the body to read, and EmptyDto marks the calls that expect no body.
 */
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.Accounts;

/// <summary>The players service: logins, account linking, switches, devices and the data-privacy setting.</summary>
public interface IOrbitaneService
{
    Task<OrbitanePlayersDto> LoginWithDevice(OrbitanePlayersRequest request);

    Task<OrbitanePlayersDto> LoginWithPlatform(OrbitaneLoginWithPlatformRequest payload);

    Task<EmptyDto> LinkAccounts(string accountId, OrbitaneAccountsRequest payload);

    Task<EmptyDto> SwitchAccount(OrbitaneAccountSwitchRequest payload);

    Task<OrbitaneDevicesDto> GetDevices(string accountId);

    Task<EmptyDto> SetDataPrivacySetting(string accountId, OrbitanePlayerDataPrivacySettingRequest payload);

    Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting(string accountId);

    /// <summary>Removes the player with its links and slots; authorised by the deletion key, not the client key.</summary>
    Task<EmptyDto> DeletePlayer(string accountId, string deletionApiKey);
}

/// <summary>The players service client; account ids go into paths as one escaped segment.</summary>
public sealed class OrbitaneService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Orbitane, transport), IOrbitaneService
{
    /// <summary>
    /// No account id goes into the path, because the login answer is what supplies one, and that id
    /// may be null.
    /// </summary>
    public Task<OrbitanePlayersDto> LoginWithDevice(OrbitanePlayersRequest request) =>
        DoWebRequest<OrbitanePlayersDto, OrbitanePlayersResponse>(KSHttpMethod.POST, BaseUrl + "/device-login", request);

    /// <summary>
    /// Uses the same answer types as the device login, so a caller can treat both results alike.
    /// </summary>
    public Task<OrbitanePlayersDto> LoginWithPlatform(OrbitaneLoginWithPlatformRequest payload) =>
        DoWebRequest<OrbitanePlayersDto, OrbitanePlayersResponse>(KSHttpMethod.POST, BaseUrl + "/platform-login", payload);

    /// <summary>
    /// The path's accountId names the player, while the payload has an AccountId of its own beside
    /// the provider; the two must not be mixed up.
    /// </summary>
    public Task<EmptyDto> LinkAccounts(string accountId, OrbitaneAccountsRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.POST, Player(accountId) + "/account-linking-v2", payload);

    /// <summary>
    /// Both players travel in the body, so this path needs no escaped id.
    /// </summary>
    public Task<EmptyDto> SwitchAccount(OrbitaneAccountSwitchRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.POST, BaseUrl + "/tracking/account-switches", payload);

    public Task<OrbitaneDevicesDto> GetDevices(string accountId) =>
        DoWebRequest<OrbitaneDevicesDto, OrbitaneDevicesResponse>(KSHttpMethod.GET, Player(accountId) + "/devices");

    /// <summary>A PUT of the whole setting record; the backend answers with an empty body.</summary>
    public Task<EmptyDto> SetDataPrivacySetting(string accountId, OrbitanePlayerDataPrivacySettingRequest payload) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.PUT, Player(accountId) + "/data-privacy-setting", payload);

    /// <summary>
    /// Reads the same path that SetDataPrivacySetting writes, but here the answer has a body to
    /// deserialize.
    /// </summary>
    public Task<OrbitanePlayerDataPrivacySettingDto> GetDataPrivacySetting(string accountId) =>
        DoWebRequest<OrbitanePlayerDataPrivacySettingDto, OrbitanePlayerDataPrivacySettingResponse>(
            KSHttpMethod.GET, Player(accountId) + "/data-privacy-setting");

    /// <summary>
    /// The request has no body, so the key is passed by name; the path is the bare player address.
    /// </summary>
    public Task<EmptyDto> DeletePlayer(string accountId, string deletionApiKey) =>
        DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.DELETE, Player(accountId), apiKey: deletionApiKey);

    /// <summary>
    /// Gives the prefix for one player, so that account "p1" plus "/devices" ends in
    /// "/players/p1/devices". New per-player calls should build on it to keep the escaping.
    /// </summary>
    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";
}
