using System.Globalization;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>The standard event names; a payload that takes its name from here uses the member's name.</summary>
public enum DataPlatformEventName
{
    AdRequested = 0, AdStarted = 1, AdWatched = 2, AdSkipped = 3, AdCrash = 4, AdLoadFailed = 5, Attribution = 6,
    IapInitiated = 7, IapSucceeded = 8, IapCancelled = 9, IapFailed = 10, PremiumCurrencyGained = 11,
    PremiumCurrencySpent = 12, AppStartMetrics = 13, SessionStart = 14, ShopOpened = 15, IapImpression = 16,
    IapPurchaseValidated = 17, SubscriptionPurchase = 18, EconomyTransaction = 19, PrivacyStateChanged = 20,
    PredictionReceived = 21, UiInteraction = 22, CloudSaveSync = 23, TechnicalHealthAlert = 24,
    GamePerformanceContext = 25, LoginRequested = 26, LoginResponseReceived = 27, ProgressionMilestone = 28,
}

/// <summary>A tap or other interaction with an interface element.</summary>
public sealed class UiInteractionPayload(string parentElement, string userInteractionElement, Dictionary<string, object?>? context)
    : IDataPlatformPayload
{
    public string ParentElement { get; set; } = parentElement;
    public string UserInteractionElement { get; set; } = userInteractionElement;
    public Dictionary<string, object?>? Context { get; set; } = context;

    public string GetEventName() => nameof(DataPlatformEventName.UiInteraction);
}

/// <summary>A new play session began; carries no members.</summary>
public sealed class SessionStartPayload : IDataPlatformPayload
{
    public string GetEventName() => nameof(DataPlatformEventName.SessionStart);
}

/// <summary>Start-up timings and settings.</summary>
public sealed record AppStartPayload(float SplashScreenTimeMs, float CMPPanelTimeMs, float LoadingScreenTimeMs, bool MusicEnabled,
    bool SoundsEnabled, bool IsNotificationEnabled, bool StartedFromNotification) : IDataPlatformPayload
{
    public string GetEventName() => nameof(DataPlatformEventName.AppStartMetrics);
}

/// <summary>One outside service and whether the player consented to it.</summary>
public sealed record ServiceConsentStatusDto(string ServiceId, bool HasConsent);

/// <summary>How often the privacy panel was shown and why; nothing fills it.</summary>
public sealed class PrivacyStateChangedContextDto
{
    public int PanelShownAmount { get; }
    public string? Reason { get; }
}

/// <summary>
/// The privacy state after a change of consent or age; the privacy package and the personalised-ads model both
/// publish it.
/// </summary>
public sealed class PrivacyStateChangedPayload(string regulation, bool isDataUsageDisabled,
    IReadOnlyList<ServiceConsentStatusDto> consentStatuses, bool playerAgeAboveThreshold, int? playerAge)
    : IDataPlatformPayload, Privacy.IPrivacyAnalyticsPayload
{
    public const string Name = nameof(DataPlatformEventName.PrivacyStateChanged);

    public string Regulation { get; } = regulation;
    public string? State { get; }
    public IReadOnlyList<ServiceConsentStatusDto> ConsentStatuses { get; } = consentStatuses;
    public bool IsDataUsageDisabled { get; } = isDataUsageDisabled;
    public bool PlayerAgeAboveThreshold { get; } = playerAgeAboveThreshold;
    public int? PlayerAge { get; } = playerAge;
    public PrivacyStateChangedContextDto? Context { get; }

    // Explicit, so the name is not written a second time into the event's own fields.
    string Privacy.IPrivacyAnalyticsPayload.EventName => Name;

    public string GetEventName() => Name;
}

/// <summary>What started a login.</summary>
public enum LoginTrigger { FirstLoginAttempt = 0, SettingsPanelConnection = 1, FirstLinkAttempt = 2, LegacyLinkAttempt = 3, AuthSDKLogin = 4 }

/// <summary>How a login identifies the player.</summary>
public enum LoginMethod { DeviceId = 0, GooglePlayGames = 1, GameCenter = 2, AppleTeams = 3, AuthSDKLogin = 4 }

/// <summary>What started a cloud-save synchronisation.</summary>
public enum CloudSaveTrigger { SystemAutomaticCloudUpload = 0, SettingsPanelManualUpload = 1, ConflictUserRequest = 2, Default = 3 }

/// <summary>The facts of a login request.</summary>
public readonly record struct LoginRequestedEventContext(string LoginMethod, string RequestId, DateTime RequestClientTimeUtc,
    string LoginId, IReadOnlyDictionary<string, object?>? ExtraData)
{
    public LoginRequestedEventContext(LoginMethod loginMethod, string requestId, DateTime requestClientTimeUtc, string loginId,
        IReadOnlyDictionary<string, object?>? extraData)
        : this(loginMethod.ToString(), requestId, requestClientTimeUtc, loginId, extraData)
    {
    }
}

/// <summary>The facts of a login answer.</summary>
public readonly record struct LoginResponseReceivedEventContext(string LoginMethod, string RequestId, DateTime RequestClientTimeUtc,
    string ResponsePayload, int ResponseCode, long MillisecondsSinceRequest)
{
    public LoginResponseReceivedEventContext(LoginMethod loginMethod, long millisecondsSinceRequest, string requestId,
        DateTime requestClientTimeUtc, string responsePayload, int responseCode)
        : this(loginMethod.ToString(), requestId, requestClientTimeUtc, responsePayload, responseCode, millisecondsSinceRequest)
    {
    }
}

/// <summary>A login was asked for; the context is the extra data when given, else the request's standard facts.</summary>
public readonly record struct LoginRequestedEventPayload : IDataPlatformPayload
{
    public LoginRequestedEventPayload(LoginTrigger trigger, LoginRequestedEventContext context)
    {
        Trigger = trigger.ToString();
        Context = context.ExtraData is { } extra
            ? new Dictionary<string, object?>(extra)
            : new Dictionary<string, object?>
            {
                ["LoginMethod"] = context.LoginMethod,
                ["LoginId"] = context.LoginId,
                ["RequestId"] = context.RequestId,
                ["RequestClientTimeUtc"] = context.RequestClientTimeUtc.ToString(CultureInfo.InvariantCulture),
            };
    }

    public string Trigger { get; }
    public Dictionary<string, object?> Context { get; }

    public string GetEventName() => nameof(DataPlatformEventName.LoginRequested);
}

/// <summary>A login was answered.</summary>
public readonly record struct LoginResponseReceivedEventPayload : IDataPlatformPayload
{
    public LoginResponseReceivedEventPayload(LoginTrigger trigger, LoginResponseReceivedEventContext context)
    {
        Trigger = trigger.ToString();
        Context = new Dictionary<string, object?>
        {
            ["LoginMethod"] = context.LoginMethod,
            ["RequestId"] = context.RequestId,
            ["RequestClientTimeUtc"] = context.RequestClientTimeUtc.ToString(CultureInfo.InvariantCulture),
            ["ResponsePayload"] = context.ResponsePayload,
            ["ResponseCode"] = context.ResponseCode.ToString(CultureInfo.InvariantCulture),
            ["MillisecondsSinceRequest"] = context.MillisecondsSinceRequest.ToString(CultureInfo.InvariantCulture),
        };
    }

    public string Trigger { get; }
    public Dictionary<string, object?> Context { get; }

    public string GetEventName() => nameof(DataPlatformEventName.LoginResponseReceived);
}

/// <summary>The player moved between levels.</summary>
public sealed class LevelSwitchedPayload : IDataPlatformPayload
{
    public int AppPausesSinceAppStart { get; set; }
    public int LevelSwitchesSinceAppStart { get; set; }
    public object? FromContext { get; set; }
    public object? ToContext { get; set; }

    public string GetEventName() => "LevelSwitched";
}

/// <summary>A cloud-save synchronisation and whether it worked.</summary>
public sealed class CloudSaveSyncPayload : IDataPlatformPayload
{
    public CloudSaveSyncPayload(CloudSaveTrigger trigger, bool succeeded, Dictionary<string, object?>? context) =>
        (Trigger, Succeeded, Context) = (trigger.ToString(), succeeded, context);

    public CloudSaveSyncPayload(bool succeeded, Dictionary<string, object?>? context)
        : this(CloudSaveTrigger.Default, succeeded, context)
    {
    }

    public string Trigger { get; set; }
    public bool Succeeded { get; set; }
    public Dictionary<string, object?>? Context { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.CloudSaveSync);
}

/// <summary>Something went wrong that the player may not have noticed.</summary>
public sealed class TechnicalHealthAlertPayload : IDataPlatformPayload
{
    public string? Trigger { get; set; }
    public object? TriggerContext { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.TechnicalHealthAlert);
}

/// <summary>A prediction the backend returned.</summary>
public sealed class PredictionReceivedPayload : IDataPlatformPayload
{
    public string? PredictionId { get; set; }
    public int PredictionVersion { get; set; }
    public double PredictionValue { get; set; }
    public DateTime RequestClientTimeUtc { get; set; }
    public long ResponseStatusCode { get; set; }
    public object? PredictionVector { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.PredictionReceived);
}

/// <summary>A progression milestone of the package's own form.</summary>
public sealed class ProgressionMilestonePayload(string progressionMilestone, Dictionary<string, object?>? context = null)
    : IDataPlatformPayload
{
    public string ProgressionMilestone { get; set; } = progressionMilestone;
    public Dictionary<string, object?> Context { get; set; } = context ?? [];

    public string GetEventName() => nameof(DataPlatformEventName.ProgressionMilestone);
}

/// <summary>Install attribution data; the queue records when a batch holding one was sent.</summary>
public sealed class AttributionPayload(string attributionData) : IDataPlatformPayload
{
    public const string EventName = nameof(DataPlatformEventName.Attribution);

    public string AttributionData { get; set; } = attributionData;

    public string GetEventName() => EventName;
}
