namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The game backend's error codes the game tells apart.</summary>
public enum GameBackendErrorCode
{
    Unknown = 1,
    ConnectionError = 2,
    NotLoggedIn = 3,
}

/// <summary>The game-backend player of a successful login.</summary>
public sealed record BackendAccount(string AccountId);

/// <summary>A failed game-backend call, with the backend's code and its report text.</summary>
public sealed class GameBackendException : Exception
{
    public GameBackendException(GameBackendErrorCode errorCode, string message, string? report = null, Exception? inner = null)
        : base(message, inner)
    {
        ErrorCode = errorCode;
        Report = report ?? message;
    }

    public GameBackendException(string message, Exception? inner = null)
        : this(GameBackendErrorCode.Unknown, message, null, inner)
    {
    }

    public GameBackendErrorCode ErrorCode { get; }

    /// <summary>The backend's full description of the failure, as logged.</summary>
    public string Report { get; }
}

/// <summary>How often a failed login is retried and the login state polled.</summary>
public sealed record GameBackendConfig(float RequestRetryIntervalSeconds, float AuthStatePollingIntervalSeconds);

/// <summary>The game backend's client: device logins and whether it holds a login.</summary>
public interface IGameBackendSdk
{
    bool IsClientLoggedIn { get; }

    /// <summary>Logs in with a device id, making the player when needed; completes on a later frame with the player id.</summary>
    Task<string> LoginWithDevice(string deviceId, string deviceModel, string operatingSystem, bool createAccount);
}

/// <summary>One way of logging in to the game backend.</summary>
public interface IAuthenticationConnection
{
    Task<BackendAccount> Authenticate();
}

/// <summary>Logs in with the device's own id; the id is read once.</summary>
public sealed class DeviceAuthenticationConnection(IGameBackendSdk sdk, INativeDeviceId nativeDeviceId, string deviceModel, string operatingSystem)
    : IAuthenticationConnection
{
    public string DeviceId { get; } = nativeDeviceId.GetNativeId();

    public async Task<BackendAccount> Authenticate() =>
        new(await sdk.LoginWithDevice(DeviceId, deviceModel, operatingSystem, createAccount: true));
}

/// <summary>The last game-backend player id, kept across starts.</summary>
public interface IGameBackendIdStorage
{
    void Store(string playerId);

    string Get();
}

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
