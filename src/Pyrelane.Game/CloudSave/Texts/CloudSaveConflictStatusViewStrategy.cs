/*
 * Writes the fixed texts of the conflict page, first the page's own and then those of its two
 * savegame items through one shared helper. Each call looks the terms up again and overwrites what
 * was there.
 */
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>The texts of the conflict page and the labels of its two savegames.</summary>
public sealed class CloudSaveConflictStatusViewStrategy(CloudSaveConflictStatusView view, CloudSaveTexts texts) : ICloudSaveStatusLocalizationStrategy
{
    private readonly CloudSaveConflictStatusView _view = view;

    public void Localize()
    {
        _view.TitleText = texts["RestoreSaveGame"];
        _view.ConflictText = texts["ConflictDetected"];
        _view.DifferentSavegameText = texts["DifferentSavegameDescription"];
        _view.CancelDescriptionText = texts["CancelCloudSaveDescription"];
        _view.CancelButtonText = texts["Cancel"];
        _view.DownloadButtonText = texts["Download"];
        _view.UploadButtonText = texts["Upload"];
        LocalizeSavegameView(_view.LocalItemView, isLocal: true);
        LocalizeSavegameView(_view.RemoteItemView, isLocal: false);
    }

    /// <summary>
    /// Both items get the same captions and differ only in their title, ThisDevice or Cloud. The
    /// dates and the play time are values, not terms, and are left untouched.
    /// </summary>
    private void LocalizeSavegameView(CloudSaveSavegameItemView itemView, bool isLocal)
    {
        itemView.TitleText = texts[isLocal ? "ThisDevice" : "Cloud"];
        itemView.CreatedText = texts["DateCreated"];
        itemView.LastModifiedText = texts["LastModified"];
        itemView.TotalPlayedText = texts["TotalPlayTime"];
    }
}
