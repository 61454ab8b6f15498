namespace Pyrelane.Services.Attribution;

/// <summary>
/// The client of the outside attribution service: install attribution and marketing events. It is called on the main
/// thread and answers on the main thread, through the target given to <see cref="Initialize"/>.
/// </summary>
public interface IAttributionSdk
{
    void SetCustomerUserId(string id);

    void SetDebugMode(bool debug);

    void Initialize(string devKey, string appId, IAttributionCallbackTarget callbacks);

    void Start();

    /// <summary>The push token by which the service notices an uninstall.</summary>
    void UpdateUninstallToken(string token);

    /// <summary>Keeps the install's data from every partner of the service.</summary>
    void SetSharingFilterForAllPartners();

    void AnonymizeUser(bool anonymous);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> values);
}
