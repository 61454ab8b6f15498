using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Shell.Device;

/// <summary>The id of this device, for the game-backend login and the attribution service.</summary>
public interface INativeDeviceId
{
    string GetNativeId();
}

/// <summary>
/// A random id made at the first start and stored, so it stays the same on every later start of this install. A
/// desktop has no device id to read, and a machine-derived one would identify the player beyond the game.
/// </summary>
public sealed class StoredDeviceId(IPreferencesStore store, IRandomProvider random) : INativeDeviceId
{
    public const string Key = "Device.Id";

    public string GetNativeId()
    {
        var stored = store.GetString(Key, string.Empty);
        if (stored.TryParseGuid(out _))
            return stored;
        var bytes = new byte[16];
        random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40); // version 4
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80); // RFC 4122 variant
        var id = new Guid(bytes).ToString();
        store.SetString(Key, id);
        store.Save();
        return id;
    }
}

/// <summary>The player's account id on the live-operations backend, once it has one.</summary>
public interface ILiveOpsAccountId
{
    string? AccountId { get; }
}

/// <summary>Who the player is, for the loading screen, the settings panel and support mails.</summary>
public interface IUserInfoService
{
    /// <summary>Client build, internal id and game-backend id in one line.</summary>
    string GetCompleteUserInfoFormatted();

    string? QuillmoorId { get; }

    string? SavegameId { get; }
}

/// <summary>Builds the support id, for example <c>1.4.0ar (512) q.ACCOUNT BACKEND</c>.</summary>
public sealed class UserInfoService(IBuildInfoProvider build, IPlayerPrefs prefs) : IUserInfoService
{
    [Inject(Optional = true)]
    public ILiveOpsAccountId? Account { get; set; }

    public string? QuillmoorId => Account?.AccountId;

    public string? SavegameId => prefs.SavegameId;

    public string GetCompleteUserInfoFormatted()
    {
        var platform = build.IsIos ? "i" : build.IsAndroid ? "a" : "z";
        var environment = build.IsReleaseBackend ? "r" : "d";
        var client = $"{build.Version}{platform}{environment} ({build.BuildNumber})";
        var internalId = string.IsNullOrEmpty(QuillmoorId) ? "s." + SavegameId : "q." + QuillmoorId;
        return $"{client} {internalId} {prefs.LastKnownPlayFabId}";
    }
}

/// <summary>Facts of the store platform, read by the store-exclusive offer.</summary>
public interface IAndroidStorePlatformService
{
    bool IsRunningOnSamsungPlatform { get; }

    string? MortarlyOperatingSystem { get; }

    string? StoreIdentifier { get; }
}

/// <summary>No store platform reports itself on this build, so the store-exclusive offer never shows.</summary>
public sealed class AndroidStorePlatformService : IAndroidStorePlatformService
{
    public const string ClassName = "com.tallowmere.pyrelane.MortarlyInfoProvider";
    public const string SamsungOperatingSystemIdentifier = "Samsung";

    public bool IsRunningOnSamsungPlatform => false;

    public string? MortarlyOperatingSystem => null;

    public string? StoreIdentifier => null;
}

/// <summary>The platform's clipboard.</summary>
public interface IClipboard
{
    void SetText(string text);
}

/// <summary>Puts text on the clipboard.</summary>
public interface ICopyToClipboardService
{
    /// <exception cref="FormatException"><paramref name="format"/> holds unbalanced braces.</exception>
    void CopyToClipboard(string format, object[] values);

    /// <summary>Copies <paramref name="content"/> as it is; the way to copy ids, which may hold braces.</summary>
    void CopySingleValueToClipboard(string content);
}

/// <summary>Fills a format or passes text through to the clipboard.</summary>
public sealed class CopyToClipboardService(IClipboard clipboard) : ICopyToClipboardService
{
    public void CopyToClipboard(string format, object[] values) =>
        clipboard.SetText(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values));

    public void CopySingleValueToClipboard(string content) => clipboard.SetText(content);
}
