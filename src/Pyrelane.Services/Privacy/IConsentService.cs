namespace Pyrelane.Services.Privacy;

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

/// <summary>What the consent service reports once it is ready.</summary>
public sealed record ConsentReadyStatus(bool ShouldCollectConsent);

/// <summary>How the player left the consent dialog.</summary>
public enum ConsentInteraction
{
    AcceptAll = 0,
    DenyAll = 1,
    Granular = 2,
    NoInteraction = 3,
}

/// <summary>The consent service's record of one outside service.</summary>
public sealed record ServiceConsent(string TemplateId, bool Status, bool IsEssential);

/// <summary>The player's answer in the consent dialog.</summary>
public sealed record ConsentResponse(ConsentInteraction Interaction, IReadOnlyList<ServiceConsent> Consents);

/// <summary>Which dialog variant the consent service runs.</summary>
public enum ConsentVariant
{
    Default = 0,
    CCPA = 1,
    TCF = 2,
}

/// <summary>The consent service's configuration data that the game reads.</summary>
public sealed record CmpData(ConsentVariant? ActiveVariant);

/// <summary>One purpose of the consent framework; <see cref="Consent"/> is null when the player gave no answer.</summary>
public sealed record TcfPurpose(int Id, bool? Consent);

/// <summary>The player's consent per purpose of the consent framework.</summary>
public sealed record TcfData(IReadOnlyList<TcfPurpose>? Purposes);
