namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>The game backend's client: device logins and whether it holds a login.</summary>
public interface IGameBackendSdk
{
    bool IsClientLoggedIn { get; }

    /// <summary>Logs in with a device id, making the player when needed; completes on a later frame with the player id.</summary>
    Task<string> LoginWithDevice(string deviceId, string deviceModel, string operatingSystem, bool createAccount);
}
