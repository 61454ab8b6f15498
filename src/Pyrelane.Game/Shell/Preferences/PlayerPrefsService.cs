/*
 * Maps named player settings onto a key-value store that holds integers and texts. Truth values
 * travel as the integers 1 and 0, and a setting that may be absent is removed when set to null, so
 * its getter finds no key and returns null again. Most setters end in a helper that writes and
 * then saves at once; the media source and date-time writes leave the saving to a later call.
 * Getters ask the store afresh each time, so a change made through another instance on the same
 * store shows immediately.
 */
using System.Globalization;
using System.Text.Json;
using Pyrelane.Foundation.BuildInfo;

namespace Pyrelane.Game.Shell.Preferences;

/// <summary>
/// The typed front to the preferences store. It keeps no state of its own, so the instances of the project and the
/// game-root scope always agree.
/// </summary>
public sealed class PlayerPrefsService(IPreferencesStore store) : IPlayerPrefs
{
    public const string KMusicMuted = "Audio.MusicMuted";
    public const string KSoundMuted = "Audio.SoundMuted";
    public const string KSavegameId = "SavegameId";
    public const string KOrganic = "Metadata.Organic";
    public const string KAdvertisingId = "AdvertisingId";
    public const string KLastKnownPlayFabId = "PlayFab.Id";
    public const string KPushNotificationCache = "PushNotifications.ScheduleCache";
    public const string KInterruptedAdDetails = "InterruptedAdDetails";
    public const string KPlayGamesHasOptedOut = "PlayGamesHasOptedOut";
    public const string KMediaSource = "Game.MediaSource";

    /// <summary>
    /// Drives the diagnostic listing alone: a new key works without an entry here but is missing
    /// from LogAllPlayerPrefs, as are names passed straight to the general methods.
    /// </summary>
    private static readonly string[] _keys =
    [
        KMusicMuted, KSoundMuted, KSavegameId, KOrganic, KAdvertisingId, KLastKnownPlayFabId, KPushNotificationCache,
        KInterruptedAdDetails, KPlayGamesHasOptedOut, KMediaSource,
    ];

    public bool MusicMuted
    {
        get => GetBoolPref(KMusicMuted, false);
        set => SetBoolPref(KMusicMuted, value);
    }

    public bool SoundMuted
    {
        get => GetBoolPref(KSoundMuted, false);
        set => SetBoolPref(KSoundMuted, value);
    }

    public string? SavegameId
    {
        get => GetStringPref(KSavegameId, null);
        set => SetOrDelete(KSavegameId, value);
    }

    public string AdvertisingId
    {
        get => GetStringPref(KAdvertisingId, string.Empty)!;
        set => SetStringPref(KAdvertisingId, value);
    }

    public string? Organic
    {
        get => GetStringPref(KOrganic, null);
        set => SetOrDelete(KOrganic, value);
    }

    public string LastKnownPlayFabId
    {
        get => GetStringPref(KLastKnownPlayFabId, string.Empty)!;
        set => SetStringPref(KLastKnownPlayFabId, value);
    }

    public string PushNotificationCache
    {
        get => GetStringPref(KPushNotificationCache, string.Empty)!;
        set => SetStringPref(KPushNotificationCache, value);
    }

    public string? InterruptedAdDetails
    {
        get => GetStringPref(KInterruptedAdDetails, null);
        set => SetOrDelete(KInterruptedAdDetails, value);
    }

    public bool PlayGamesHasOptedOut
    {
        get => GetBoolPref(KPlayGamesHasOptedOut, false);
        set => SetBoolPref(KPlayGamesHasOptedOut, value);
    }

    public string MediaSource
    {
        get => GetStringPref(KMediaSource, string.Empty)!;
        // Goes round SetStringPref because that would save at once; null still becomes an empty
        // text.
        set => store.SetString(KMediaSource, value ?? string.Empty);
    }

    public IReadOnlyList<KeyValuePair<string, string>> LogAllPlayerPrefs() =>
    [
        .. _keys.Where(store.HasKey).Select(key =>
        {
            // The store is not asked which type a key has, so the text is tried first and an empty
            // one falls through to the integer. A key holding an empty text is therefore listed
            // with a number, never as blank.
            var text = store.GetString(key, string.Empty);
            return KeyValuePair.Create(
                key, text.Length > 0 ? text : store.GetInt(key, 0).ToString(CultureInfo.InvariantCulture));
        }),
    ];

    /// <summary>A stored integer above 0 is true; an absent key gives <paramref name="defaultValue"/>.</summary>
    public bool GetBoolPref(string name, bool defaultValue) => store.GetInt(name, defaultValue ? 1 : 0) > 0;

    /// <summary>
    /// Writes the form GetBoolPref expects: true is stored as 1 and 1 &gt; 0 reads back true, while
    /// 0 reads back false.
    /// </summary>
    public void SetBoolPref(string name, bool value) => SetIntPref(name, value ? 1 : 0);

    public int GetIntPref(string name, int defaultValue) => store.GetInt(name, defaultValue);

    /// <summary>
    /// Saves on every call, so a run of writes through this method also means a run of saves.
    /// </summary>
    public void SetIntPref(string name, int value)
    {
        store.SetInt(name, value);
        store.Save();
    }

    /// <summary>
    /// The key's presence decides, not its content: a stored empty text comes back as empty and
    /// does not give way to the default.
    /// </summary>
    public string? GetStringPref(string name, string? defaultValue) =>
        store.HasKey(name) ? store.GetString(name, string.Empty) : defaultValue;

    /// <summary>
    /// Null is stored as an empty text and the key then exists; use SetOrDelete where null has to
    /// read back as null.
    /// </summary>
    public void SetStringPref(string name, string value)
    {
        store.SetString(name, value ?? string.Empty);
        store.Save();
    }

    public void DeletePrefKey(string key)
    {
        store.DeleteKey(key);
        store.Save();
    }

    /// <summary>Stores the date-time as quoted ISO 8601 text; like the store's other late writes, without a flush.</summary>
    public void SetDateTimePref(string name, DateTime time) => store.SetString(name, JsonSerializer.Serialize(time));

    /// <summary>The stored date-time, or <paramref name="defaultValue"/> when it is absent or unreadable.</summary>
    public DateTime GetDateTimePref(string name, DateTime defaultValue)
    {
        // Absent and empty look the same here, and both give the default without reaching the
        // parser.
        var text = store.GetString(name, string.Empty);
        if (string.IsNullOrEmpty(text))
            return defaultValue;
        try
        {
            return JsonSerializer.Deserialize<DateTime>(text);
        }
        catch (JsonException)
        {
            return defaultValue;
        }
    }

    /// <summary>
    /// Keeps null apart from empty for the nullable settings: null removes the key, an empty text
    /// is stored as such. Both branches save.
    /// </summary>
    private void SetOrDelete(string key, string? value)
    {
        if (value is null)
            DeletePrefKey(key);
        else
            SetStringPref(key, value);
    }
}
