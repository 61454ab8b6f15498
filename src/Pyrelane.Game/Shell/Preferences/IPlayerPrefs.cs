namespace Pyrelane.Game.Shell.Preferences;

/// <summary>
/// The settings that outlive a savegame, each under a name of its own so that no feature spells a key. An absent
/// text reads as null, which callers tell apart from an empty one.
/// </summary>
public interface IPlayerPrefs
{
    bool MusicMuted { get; set; }

    bool SoundMuted { get; set; }

    string? SavegameId { get; set; }

    string AdvertisingId { get; set; }

    string? Organic { get; set; }

    string LastKnownPlayFabId { get; set; }

    string PushNotificationCache { get; set; }

    /// <summary>The record of a rewarded ad that was interrupted; null removes it.</summary>
    string? InterruptedAdDetails { get; set; }

    bool PlayGamesHasOptedOut { get; set; }

    /// <summary>The stored keys of this table with their values, for diagnostics.</summary>
    IReadOnlyList<KeyValuePair<string, string>> LogAllPlayerPrefs();

    /// <summary>Written without an immediate flush; it reaches storage with the store's next one.</summary>
    string MediaSource { get; set; }
}
