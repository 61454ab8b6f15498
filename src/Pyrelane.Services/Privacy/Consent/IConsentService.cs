namespace Pyrelane.Services.Privacy.Consent;

/// <summary>
/// The consent-management service: it knows which rules apply to the player, shows its consent dialog and reports
/// the player's answer. All callbacks come on the main thread.
/// </summary>
public interface IConsentService
{
    bool IsInitialized { get; }

    string SettingsId { get; }

    /// <summary>Written by the privacy flow before it initialises the service.</summary>
    string RulesetId { get; set; }

    /// <summary>Whether the dialog covers the whole screen on Android; the privacy flow turns it off.</summary>
    bool AndroidFullScreen { get; set; }

    /// <summary>Keeps the service alive when the scene that created it is unloaded.</summary>
    void KeepAlive();

    void Initialize(Action<ConsentReadyStatus> onSuccess, Action<string> onError);

    /// <summary>Shows the first layer of the consent dialog; <paramref name="onDismiss"/> receives the player's answer.</summary>
    void ShowFirstLayer(Action<ConsentResponse> onDismiss);

    /// <summary>The service's configuration data, or null when it has none.</summary>
    CmpData? GetCmpData();

    /// <summary>Hands the consent per purpose, or null when there is none, to <paramref name="callback"/>.</summary>
    void GetTcfData(Action<TcfData?> callback);
}
