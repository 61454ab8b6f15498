using System.Globalization;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The current language's text of a cloud-save term; every term a strategy writes is listed in <see cref="Terms"/>.</summary>
public sealed class CloudSaveTexts(ILocalizationService localization)
{
    /// <summary>Every term the cloud-save panel writes, for the content check.</summary>
    public static IReadOnlyList<string> Terms { get; } =
    [
        "Cloudsave", "CancelCloudSaveDescription", "AreYouSure", "GoBack", "Confirm", "RestoreSaveGame", "ConflictDetected",
        "DifferentSavegameDescription", "Cancel", "Download", "Upload", "DownloadCloudSaveDescription", "ConnectGameCenterDescription",
        "Gamecenter", "SomethingWentWrong", "GenericErrorDescription", "ConnectGoogleDescription", "Connect",
        "NoInternetConnectionDescription", "NoInternetConnectionTitle", "SynchronizedDescription", "Synchronized",
        "IfYouWishToSwitchPlatformDescription", "Apple", "Awesome", "UpdateGameVersionDescription", "Update",
        "UploadCloudSaveDescription", "ThisDevice", "Cloud", "DateCreated", "LastModified", "TotalPlayTime", "ErrorCode",
        "CloudSaveStandIn", "CloudSaveButton",
    ];

    public string this[string term] => localization.GetTranslation(term) ?? term;

    public string Format(string term, string argument) =>
        string.Format(CultureInfo.InvariantCulture, this[term], argument);
}
