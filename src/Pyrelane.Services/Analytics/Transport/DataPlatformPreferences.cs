/*
 * Gives typed access to the analytics values in the preferences store. Each property joins a key
 * constant to a helper that goes to the store on every read and write, so no copy is held here
 * that could go stale. Dates travel as text through the string helpers, and booleans are stored as
 * the integers 1 and 0. For strings, dates and the sequence number, setting null removes the key.
 */
using System.Globalization;
using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>
/// The analytics values kept in the preferences store. Keys are stored under "DataPlatform." except the two flags,
/// whose keys devices already hold without it.
/// </summary>
public sealed class DataPlatformPreferences(IPreferencesStore store)
{
    /// <summary>
    /// Part of the stored key names: changing it, or a key below, makes values already saved on
    /// devices unreachable.
    /// </summary>
    public const string Prefix = "DataPlatform.";
    public const string AppBuildNumberAtInstallKey = "Installation.AppBuildNumber";
    public const string CountryCodeKey = "Installation.CountryCode";
    public const string CurrentCountryCodeKey = "Installation.CurrentCountryCode";
    public const string IsCountryCodeLocalKey = "Installation.IsCountryCodeLocal";
    public const string InstallationTimeKey = "Installation.Time";
    public const string SequenceNumberKey = "Event.LastSequenceNumber";
    public const string AttributionDataSentKey = "AttributionData.Sent";
    public const string LastCountryCodeUpdateTimeKey = "Installation.LastCountryCodeUpdateTime";

    public string? AppBuildNumberAtInstall
    {
        get => GetString(AppBuildNumberAtInstallKey);
        set => SetString(AppBuildNumberAtInstallKey, value);
    }

    public string? CountryCode
    {
        get => GetString(CountryCodeKey);
        set => SetString(CountryCodeKey, value);
    }

    public string? CurrentCountryCode
    {
        get => GetString(CurrentCountryCodeKey);
        set => SetString(CurrentCountryCodeKey, value);
    }

    public bool IsCountryCodeLocal
    {
        // An absent key reads as true here, so the country code counts as local until false is
        // stored.
        get => GetBool(IsCountryCodeLocalKey, true);
        set => SetBool(IsCountryCodeLocalKey, value);
    }

    public DateTime? InstallationTime
    {
        get => GetDateTime(InstallationTimeKey);
        // The value is converted with ToUniversalTime, which takes a DateTime of unspecified kind
        // as local time, so pass one whose kind is set.
        set => SetDateTime(InstallationTimeKey, value);
    }

    /// <summary>Always has a value (0 when absent); setting none deletes the key.</summary>
    public int? SequenceNumber
    {
        get => GetInt(SequenceNumberKey);
        set => SetInt(SequenceNumberKey, value);
    }

    public bool AttributionDataSent
    {
        // An absent key reads as false; the event queue sets this once a batch holding attribution
        // data has been posted.
        get => GetBool(AttributionDataSentKey);
        set => SetBool(AttributionDataSentKey, value);
    }

    public DateTime? LastCountryCodeUpdateTime
    {
        get => GetDateTime(LastCountryCodeUpdateTimeKey);
        set => SetDateTime(LastCountryCodeUpdateTimeKey, value);
    }

    public static string AddPrefix(string key) => Prefix + key;

    public string? GetString(string key)
    {
        // Asking HasKey first keeps a stored empty text apart from an absent key, which gives
        // null.
        var prefixed = AddPrefix(key);
        return store.HasKey(prefixed) ? store.GetString(prefixed, "") : null;
    }

    /// <summary>Stores the text; none deletes the key.</summary>
    public void SetString(string key, string? value)
    {
        if (value is null)
            store.DeleteKey(AddPrefix(key));
        else
            store.SetString(AddPrefix(key), value);
    }

    /// <summary>
    /// A stored 0 and an absent key look the same to the caller, unlike in GetString.
    /// </summary>
    public int GetInt(string key) => store.GetInt(AddPrefix(key), 0);

    public void SetInt(string key, int? value)
    {
        if (value is { } number)
            store.SetInt(AddPrefix(key), number);
        else
            store.DeleteKey(AddPrefix(key));
    }

    /// <summary>
    /// The key is used without AddPrefix, and SetBool must match that. With a default of true an
    /// absent key reads as 1 and gives true, while a stored 0 gives false whatever the default.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => store.GetInt(key, defaultValue ? 1 : 0) > 0;

    public void SetBool(string key, bool value) => store.SetInt(key, value ? 1 : 0);

    /// <summary>The stored instant in UTC; none when absent or unreadable.</summary>
    public DateTime? GetDateTime(string key)
    {
        var text = GetString(key);
        if (text is null)
            return null;
        // Text without an offset is taken as UTC, and text with one is converted: 12:00+02:00
        // comes back as 10:00 UTC. Text that does not parse gives null and stays in the store.
        return DateTime.TryParse(text, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var value)
            ? value
            : null;
    }

    /// <summary>Stores the instant as UTC round-trip text; none deletes the key.</summary>
    public void SetDateTime(string key, DateTime? value) =>
        SetString(key, value?.ToUniversalTime().ToString("O", CultureInfo.InvariantCulture));
}
