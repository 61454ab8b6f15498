/*
 * Answers analytics' questions about the device from the application info, the preferences, the
 * runtime and a few fixed desktop values. Values are worked out when read, so a changed connection
 * or language shows on the next read. The install id is the one thing written: its first read
 * creates and stores it, and later reads return the stored text.
 */
using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.App;

/// <summary>
/// The device as analytics see it on a desktop: an id made at random once per install (never the machine's own), the
/// platform profile's name, the window's size and the system's region and language.
/// </summary>
public sealed class DesktopDevicePlatform(
    IPreferencesStore preferences, IRandomProvider random, IApplicationInfo application, INetworkConnectionProvider connection,
    IDeviceTimeZone timeZone)
    : IDevicePlatform, IMetadataLanguages
{
    public const string DeviceIdKey = "Pyrelane.Device.InstallId";

    public string DeviceUniqueIdentifier
    {
        get
        {
            var id = preferences.GetString(DeviceIdKey, string.Empty);
            // An empty stored id counts as missing and is replaced.
            if (id.Length > 0)
                return id;
            var bytes = new byte[16];
            random.NextBytes(bytes);
            // The 16 random bytes become 32 lowercase hex digits.
            id = Convert.ToHexStringLower(bytes);
            preferences.SetString(DeviceIdKey, id);
            // Saved at once, so that the next start finds this id instead of making another.
            preferences.Save();
            return id;
        }
    }

    public string ApplicationIdentifier => application.BundleIdentifier;

    public string PlatformName => application.Platform == RuntimePlatform.IPhone ? "IPhonePlayer" : "Android";

    public bool IsIPhone => application.Platform == RuntimePlatform.IPhone;

    public string OperatingSystemDescription => System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DeviceModel => "Desktop";

    public int ScreenWidth => 1280;

    public int ScreenHeight => 800;

    /// <summary>
    /// Whole mebibytes, rounded down: 8,589,934,592 bytes give 8192. The figure is the memory
    /// available to the garbage collector, which a configured limit can make smaller than the
    /// machine's.
    /// </summary>
    public long SystemMemorySizeMb => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);

    public NetworkReachability Reachability =>
        connection.IsConnected.Value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public string TimeZoneStandardName => timeZone.Current.StandardName;

    /// <summary>
    /// Turns the culture name's hyphens into underscores, so "en-US" is reported as "en_US".
    /// </summary>
    public string? DeviceLanguage => CultureInfo.CurrentUICulture.Name.Replace('-', '_');

    public string? GameLanguage => preferences.GetString(LocalizationService.LanguageKey, "en");
}
