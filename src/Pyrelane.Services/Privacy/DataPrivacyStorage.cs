/*
 * Persists the consent list, the regulation, the player's age and the privacy flags in the
 * preferences store, with no copy kept in memory. Flags and the enum are written as integers, and
 * the consents as one JSON string of id and flag pairs. An unset value is recognised by its
 * fallback, while the consent list also separates "never stored or unreadable" from "stored but
 * empty". ReadConsents makes that distinction for both HasConsentStatusStored and Consents.
 */
using System.Text.Json;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.Privacy;

/// <summary>The stored privacy values; every read goes to the preferences store.</summary>
public interface IDataPrivacyStorage
{
    bool HasConsentStatusStored { get; }

    bool HasPlayerAgeStored { get; }

    bool DefaultConsentStatus { get; set; }

    DataPrivacyRegulation Regulation { get; set; }

    IReadOnlyList<ServiceConsentStatusDto> Consents { get; set; }

    bool DataSharingDisabledByRemote { get; set; }

    bool HasConsentKSPersonalizedContent { get; set; }

    int PlayerAge { get; set; }
}

/// <summary>Keeps the privacy values in the preferences store under <see cref="DataPrivacyKeys"/>.</summary>
public sealed class DataPrivacyStorage(IPreferencesStore preferences) : IDataPrivacyStorage
{
    private sealed record StoredConsent(string ServiceId, bool HasConsent);

    /// <summary>A consent list that cannot be read counts as absent, so the privacy flow stores the defaults again.</summary>
    public bool HasConsentStatusStored => ReadConsents() is not null;

    /// <summary>
    /// The age must also be non-negative: a stored -1 counts as no age, while a stored 0 counts as
    /// one.
    /// </summary>
    public bool HasPlayerAgeStored => preferences.HasKey(DataPrivacyKeys.PlayerAge) && PlayerAge >= 0;

    public bool DefaultConsentStatus
    {
        // A missing key reads as 1, so consent defaults to true here, whereas the other two flags
        // default to false.
        get => preferences.GetInt(DataPrivacyKeys.DefaultConsentStatus, 1) > 0;
        set => preferences.SetInt(DataPrivacyKeys.DefaultConsentStatus, value ? 1 : 0);
    }

    public DataPrivacyRegulation Regulation
    {
        // The cast is unchecked, so a stored integer that matches no enum member is returned
        // unchanged.
        get => (DataPrivacyRegulation)preferences.GetInt(DataPrivacyKeys.Regulation, (int)DataPrivacyRegulation.None);
        set => preferences.SetInt(DataPrivacyKeys.Regulation, (int)value);
    }

    public IReadOnlyList<ServiceConsentStatusDto> Consents
    {
        get => ReadConsents() ?? [];
        // Null is written as an empty JSON array, after which HasConsentStatusStored is true
        // although the list has no entries.
        set => preferences.SetString(DataPrivacyKeys.Consents,
            JsonSerializer.Serialize((value ?? []).Select(c => new StoredConsent(c.ServiceId, c.HasConsent))));
    }

    public bool DataSharingDisabledByRemote
    {
        get => preferences.GetInt(DataPrivacyKeys.DataSharingDisabledByRemote, 0) > 0;
        set => preferences.SetInt(DataPrivacyKeys.DataSharingDisabledByRemote, value ? 1 : 0);
    }

    public bool HasConsentKSPersonalizedContent
    {
        get => preferences.GetInt(DataPrivacyKeys.HasConsentKSPersonalizedContent, 0) > 0;
        set => preferences.SetInt(DataPrivacyKeys.HasConsentKSPersonalizedContent, value ? 1 : 0);
    }

    public int PlayerAge
    {
        get => preferences.GetInt(DataPrivacyKeys.PlayerAge, -1);
        set => preferences.SetInt(DataPrivacyKeys.PlayerAge, value);
    }

    /// <summary>The stored list; an absent or blank value is an empty list, JSON null or unreadable text is null.</summary>
    private List<ServiceConsentStatusDto>? ReadConsents()
    {
        // A missing key gives null, not an empty list, which keeps HasConsentStatusStored false
        // until the first write.
        if (!preferences.HasKey(DataPrivacyKeys.Consents))
            return null;
        var text = preferences.GetString(DataPrivacyKeys.Consents, "");
        if (string.IsNullOrWhiteSpace(text))
            return [];
        try
        {
            // Null elements and entries without a ServiceId are dropped one by one, so one bad
            // entry does not discard the rest.
            var stored = JsonSerializer.Deserialize<List<StoredConsent?>>(text);
            return stored?.Where(c => c is { ServiceId: not null }).Select(c => new ServiceConsentStatusDto(c!.ServiceId, c.HasConsent))
                .ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
