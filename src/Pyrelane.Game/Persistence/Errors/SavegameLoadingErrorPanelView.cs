using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Persistence.Loading;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// The panel that says the savegame could not be loaded. It sits above the loading screen and has no way to close:
/// at start it is the end of the road, and the player's progress stays untouched on disk.
/// </summary>
public sealed class SavegameLoadingErrorPanelView : PanelView
{
    public const string TitleTerm = "SavegameErrorTitle";
    public const string KeptTerm = "SavegameErrorFilesKept";
    public const string WriteUsTerm = "SavegameErrorWriteUs";
    public const string FolderTerm = "SavegameErrorFolder";
    public const string StartAfreshNoteTerm = "SavegameErrorStartAfreshNote";
    public const string StartAfreshTerm = "SavegameErrorStartAfresh";

    public SavegameLoadingErrorPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        VersionTooHighText = Term(Kit.Paragraph(string.Empty), SavegameLoadingErrorPanelText.VersionTooHighTerm);
        LoadFailedText = Term(Kit.Paragraph(string.Empty), SavegameLoadingErrorPanelText.MigrationErrorTerm);
        VersionTooHighText.Name = "VersionTooHigh";
        LoadFailedText.Name = "LoadFailed";
        // A scene of the start that failed names its cause instead of the savegame's own words.
        CauseTexts = [.. SceneFailureError.CauseTerms.Select(term => Term(Kit.Paragraph(string.Empty), term))];
        foreach (var cause in CauseTexts)
            cause.Name = "Cause";
        var kept = Term(Kit.Caption(string.Empty), KeptTerm);
        WriteUsButton = Kit.Button(string.Empty, ButtonLook.Primary);
        WriteUsButton.Name = WriteUsTerm;
        if (WriteUsButton.Label is { } writeUs)
            Term(writeUs, WriteUsTerm);
        MailSavedText = Kit.Paragraph(string.Empty);
        MailSavedPath = Kit.Caption(string.Empty);
        MailSaved = Kit.CardColumn(MailSavedText, MailSavedPath);
        MailSaved.Name = "MailSaved";
        MailSaved.Visible = false;
        FolderPath = Kit.Caption(string.Empty);
        FolderPath.Name = "SavegameErrorFolderPath";
        Folder = Kit.CardColumn(Term(Kit.Paragraph(string.Empty), FolderTerm), FolderPath);
        Folder.Name = "SavegameErrorFolder";
        Folder.Visible = false;
        StartAfreshButton = Kit.Button(string.Empty, ButtonLook.Secondary);
        StartAfreshButton.Name = "SavegameErrorStartAfresh";
        if (StartAfreshButton.Label is { } startAfresh)
            Term(startAfresh, StartAfreshTerm);
        StartAfresh = Kit.CardColumn(Term(Kit.Caption(string.Empty), StartAfreshNoteTerm), StartAfreshButton);
        StartAfresh.Name = "SavegameErrorStartAfreshCard";
        StartAfresh.Visible = false;
        var dialog = Kit.Dialog(
            string.Empty, [VersionTooHighText, LoadFailedText, .. CauseTexts, Folder, kept, WriteUsButton, MailSaved, StartAfresh]);
        dialog.Name = "SavegameErrorDialog";
        Term(dialog.TitleLabel, TitleTerm);
        // Nothing may close it, so it shows no cross.
        dialog.CloseButton.Visible = false;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, null, null);
        ErrorText = LoadErrorReason.Unknown;
        CauseTerm = null;
    }

    public Label VersionTooHighText { get; }

    /// <summary>Writes to support with the failure attached.</summary>
    public KitButton WriteUsButton { get; }

    /// <summary>Where the support mail was saved, shown once it was.</summary>
    public Element MailSaved { get; }

    public Label MailSavedText { get; }

    public Label MailSavedPath { get; }

    public Label LoadFailedText { get; }

    /// <summary>Where the savegame files are, shown when neither of them loads.</summary>
    public Element Folder { get; }

    public Label FolderPath { get; }

    /// <summary>Keeping both damaged files aside and beginning anew, offered where updating the game cannot help.</summary>
    public Element StartAfresh { get; }

    public KitButton StartAfreshButton { get; }

    /// <summary>The sentences of a failed scene's causes, one shown at a time.</summary>
    public IReadOnlyList<Label> CauseTexts { get; }

    /// <summary>Shows the sentence of a failed scene's cause in place of the savegame's words; null shows the savegame's.</summary>
    public string? CauseTerm
    {
        set
        {
            for (var i = 0; i < CauseTexts.Count; i++)
                CauseTexts[i].Visible = SceneFailureError.CauseTerms[i] == value;
            if (value is not null)
            {
                VersionTooHighText.Visible = false;
                LoadFailedText.Visible = false;
            }
        }
    }

    /// <summary>Shows the text for <paramref name="value"/>, in the current language and after every change of it.</summary>
    public LoadErrorReason ErrorText
    {
        set
        {
            var tooHigh = SavegameLoadingErrorPanelText.TermFor(value) == SavegameLoadingErrorPanelText.VersionTooHighTerm;
            VersionTooHighText.Visible = tooHigh;
            LoadFailedText.Visible = !tooHigh;
        }
    }
}
