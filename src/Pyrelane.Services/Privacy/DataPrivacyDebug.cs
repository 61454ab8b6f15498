using System.Globalization;
using System.Text;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Privacy;

/// <summary>Developer tools that print and clear the stored privacy values.</summary>
public static class DataPrivacyDebug
{
    public static IReadOnlyList<string> GetKeys() => DataPrivacyKeys.All;

    /// <summary>"N/A" for a missing key; the stored text when there is one; else the stored number.</summary>
    public static string GetValueSafe(IPreferencesStore preferences, string key)
    {
        if (!preferences.HasKey(key))
            return "N/A";
        var text = preferences.GetString(key, "");
        return text.Length > 0 ? text : preferences.GetInt(key, 0).ToString(CultureInfo.InvariantCulture);
    }

    public static void LogSettings(IPreferencesStore preferences, IMVPLogger logger)
    {
        var report = new StringBuilder("[DATA PRIVACY] Storage Info");
        foreach (var key in GetKeys())
            report.Append('\n').Append(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", key, GetValueSafe(preferences, key)));
        logger.Debug(report.ToString());
    }

    public static void ClearSettings(IPreferencesStore preferences)
    {
        foreach (var key in GetKeys())
            preferences.DeleteKey(key);
    }
}
