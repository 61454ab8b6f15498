/*
 * Gathers the names under which privacy values sit in the preferences, built from one shared
 * prefix. DataPrivacyDebug walks All to print or delete them, so a key left out of that list is
 * skipped by both.
 */
namespace Pyrelane.Services.Privacy;

/// <summary>The preferences keys of the privacy package.</summary>
public static class DataPrivacyKeys
{
    /// <summary>
    /// Changing this renames each key built from it, so values already stored would no longer be
    /// found.
    /// </summary>
    public const string KeyRoot = "QuillmoorGames.DataPrivacy.";
    public const string Version = KeyRoot + "Version";
    public const string DefaultConsentStatus = KeyRoot + "DefaultConsentStatus";
    public const string Regulation = KeyRoot + "Regulation";
    public const string Consents = KeyRoot + "Consents";
    public const string DataSharingDisabledByRemote = KeyRoot + "DataSharingDisabledByRemote";
    public const string HasConsentKSPersonalizedContent = KeyRoot + "HasConsentKSPersonalizedContent";
    public const string PlayerAge = KeyRoot + "PlayerAge";

    /// <summary>Every key above, the root included.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        KeyRoot, Version, DefaultConsentStatus, Regulation, Consents, DataSharingDisabledByRemote,
        HasConsentKSPersonalizedContent, PlayerAge,
    ];
}
