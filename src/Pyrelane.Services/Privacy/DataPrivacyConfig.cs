using System.Globalization;
using Pyrelane.Services.Privacy.AccountDeletion;
using Pyrelane.Services.Privacy.AgeGate;

namespace Pyrelane.Services.Privacy;

/// <summary>The privacy package's settings: rulesets, the service id of each outside service, the flow, the age gate.</summary>
public interface IDataPrivacyConfig
{
    string? AndroidRulesetID { get; }

    string? IOSRulesetID { get; }

    /// <summary>Service id of the ads mediation service.</summary>
    string? Mediation { get; }

    /// <summary>Service id of the attribution service.</summary>
    string? Attribution { get; }

    /// <summary>Service id of the social service.</summary>
    string? Social { get; }

    /// <summary>Service id of the analytics and crash-reporting service.</summary>
    string? Analytics { get; }

    /// <summary>Service id of the offerwall partner.</summary>
    string? VarnwickPerks { get; }

    /// <summary>The consent assumed where the player has not decided.</summary>
    bool DefaultConsentStatus { get; }

    bool CacheAnalyticsEventsOnly { get; }

    bool ExcludeMetadataForImmediateAnalyticsEvents { get; }

    bool IsAgeGateEnabled { get; }

    bool ShowAgeGateOnlyAtFirstInstall { get; }

    bool ShowAgeGateInEditor { get; }

    /// <summary>Makes the age prompt's view; null when none is configured.</summary>
    Func<IAgeGatePromptView>? AgeGatePanel { get; }

    bool IsAbTesting { get; }

    /// <summary>Whether <paramref name="utcNow"/> lies inside the age gate's test window; throws on a badly written date.</summary>
    bool IsAbTestingTime(DateTimeOffset utcNow);

    bool IsAllowingAgeGateOutsideAbTestingTimes { get; }

    bool IsAccountDeletionEnabled { get; }

    string? AccountDeletionURL { get; }

    /// <summary>Makes the account-deletion panel's view; null when none is configured.</summary>
    Func<IAccountDeletionView>? AccountDeletionViewPrefab { get; }
}

/// <summary>The privacy settings as values; <see cref="Shipped"/> holds the game's own.</summary>
public sealed record DataPrivacyConfig : IDataPrivacyConfig
{
    private const string WindowFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// What the game ships: the age gate and account deletion on, no A/B test of the age gate. The two view makers are
    /// left for the composition root, which knows the drawn views.
    /// </summary>
    public static DataPrivacyConfig Shipped { get; } = new()
    {
        AndroidRulesetID = "pyrelane-android",
        IOSRulesetID = "pyrelane-ios",
        Mediation = "svc-mediation",
        Attribution = "svc-attribution",
        Social = "svc-social",
        Analytics = "svc-analytics",
        VarnwickPerks = "svc-varnwick-perks",
        IsAgeGateEnabled = true,
        IsAccountDeletionEnabled = true,
        AccountDeletionURL = "https://pyrelane.invalid/account/delete",
    };

    public string? AndroidRulesetID { get; init; }

    public string? IOSRulesetID { get; init; }

    public string? Mediation { get; init; }

    public string? Attribution { get; init; }

    public string? Social { get; init; }

    public string? Analytics { get; init; }

    public string? VarnwickPerks { get; init; }

    public bool DefaultConsentStatus { get; init; } = true;

    public bool CacheAnalyticsEventsOnly { get; init; } = true;

    public bool ExcludeMetadataForImmediateAnalyticsEvents { get; init; }

    public bool IsAgeGateEnabled { get; init; }

    public bool ShowAgeGateOnlyAtFirstInstall { get; init; }

    public bool ShowAgeGateInEditor { get; init; }

    public Func<IAgeGatePromptView>? AgeGatePanel { get; init; }

    public bool IsAbTesting { get; init; }

    /// <summary>Start of the test window in UTC, "yyyy-MM-dd HH:mm:ss"; empty for none.</summary>
    public string? AbTestStartTime { get; init; }

    /// <summary>End of the test window in UTC, same form; empty for none.</summary>
    public string? AbTestEndTime { get; init; }

    public bool IsAllowingAgeGateOutsideAbTestingTimes { get; init; }

    public bool IsAccountDeletionEnabled { get; init; }

    public string? AccountDeletionURL { get; init; }

    public Func<IAccountDeletionView>? AccountDeletionViewPrefab { get; init; }

    /// <summary>The configured service ids in the order the consent defaults are written.</summary>
    public static IEnumerable<string?> ServiceIds(IDataPrivacyConfig config) =>
        [config.Mediation, config.Attribution, config.Social, config.Analytics, config.VarnwickPerks];

    public bool IsAbTestingTime(DateTimeOffset utcNow) => IsWithinTime(AbTestStartTime, AbTestEndTime, utcNow);

    /// <summary>Both ends are included; a blank end is open.</summary>
    public static bool IsWithinTime(string? start, string? end, DateTimeOffset utcNow)
    {
        var from = Parse(start, DateTimeOffset.MinValue,
            "Invalid format for age gate a/b testing begin date. Please enter time in UTC using the format "
            + "<yyyy-MM-dd HH:mm:ss> or leave it empty for ignoring a beginning date!");
        var to = Parse(end, DateTimeOffset.MaxValue,
            "Invalid format for age gate a/b testing end date. Please enter time in UTC using the format "
            + "<yyyy-MM-dd HH:mm:ss> or leave it empty for ignoring an end date!");
        return from <= utcNow && utcNow <= to;
    }

    private static DateTimeOffset Parse(string? text, DateTimeOffset blank, string error)
    {
        if (string.IsNullOrWhiteSpace(text))
            return blank;
        return DateTimeOffset.TryParseExact(text, WindowFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var parsed)
            ? parsed
            : throw new FormatException(error);
    }
}
