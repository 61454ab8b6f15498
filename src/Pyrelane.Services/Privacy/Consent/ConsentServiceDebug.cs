/*
 * Prints or hands out a consent service's state as JSON for developers. The public methods that
 * take a service first check that it exists and is initialised, and otherwise only log a notice.
 * TCF data arrives through the service's callback, so it is logged or passed on when that callback
 * runs.
 */
using System.Text.Json;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Privacy.Consent;

/// <summary>Developer tools that print what the consent service holds.</summary>
public static class ConsentServiceDebug
{
    private const string NotInitialized = "Cannot Log consent service info: Not initialized";
    /// <summary>
    /// Shared because the serializer caches type metadata per options instance.
    /// </summary>
    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    public static void LogInfo(IConsentService? consent, IMVPLogger logger)
    {
        if (consent is not { IsInitialized: true })
        {
            Log(logger, NotInitialized);
            return;
        }
        Log(logger, "Consent service Data" + "RulesetID: " + consent.RulesetId + "SettingsID: " + consent.SettingsId);
        Log(logger, "Consent service Options: " + GetJSON(new { consent.SettingsId, consent.RulesetId, consent.AndroidFullScreen }));
        // Missing data prints as null, and the variant prints as its number, for example 2 for
        // TCF.
        Log(logger, "Consent service CMP Data: " + GetJSON(consent.GetCmpData()));
    }

    public static void LogTCFDataJSON(IConsentService? consent, IMVPLogger logger, bool pretty = false)
    {
        if (consent is not { IsInitialized: true })
        {
            Log(logger, NotInitialized);
            return;
        }
        consent.GetTcfData(data => Log(logger, "TCF data:\n" + (pretty ? GetJSON(data) : JsonSerializer.Serialize(data))));
    }

    public static void GetTCFDataJSON(IConsentService? consent, IMVPLogger logger, Action<string> callback)
    {
        // On this path the callback is not invoked, so a caller must not depend on it to continue.
        if (consent is not { IsInitialized: true })
        {
            Log(logger, NotInitialized);
            return;
        }
        consent.GetTcfData(data => callback(JsonSerializer.Serialize(data)));
    }

    public static string GetJSON(object? value) => JsonSerializer.Serialize(value, _indented);

    private static void Log(IMVPLogger logger, string message) => logger.Debug("[DATA PRIVACY] " + message);
}
