using System.Globalization;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Feedback;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>The notice's words for each kind of failure.</summary>
public static class SaveFailureNoticeText
{
    public const string TitleTerm = "SaveFailureTitle";
    public const string OkTerm = "SaveFailureOk";
    public const string DiskFullTerm = "SaveFailureDiskFull";
    public const string NotAllowedTerm = "SaveFailureNotAllowed";
    public const string OtherTerm = "SaveFailureOther";
    public const string FolderTerm = "SaveFailureFolder";

    public static string TermFor(SaveFailureKind kind) => kind switch
    {
        SaveFailureKind.DiskFull => DiskFullTerm,
        SaveFailureKind.NotAllowed => NotAllowedTerm,
        _ => OtherTerm,
    };

    /// <summary>Fills <paramref name="view"/> for <paramref name="failure"/> in the current language.</summary>
    public static void Fill(SaveFailureNoticeView view, SaveFailure failure, Func<string, string?> translate)
    {
        view.Title.Text = translate(TitleTerm) ?? TitleTerm;
        view.OkButton.LabelText = translate(OkTerm) ?? OkTerm;
        var message = translate(TermFor(failure.Kind)) ?? TermFor(failure.Kind);
        view.Message.Text = string.Format(CultureInfo.InvariantCulture, message, failure.Detail);
        // A full disk is the device's, not the folder's; for the rest the player may have to look at the folder.
        view.Folder.Visible = failure.Kind != SaveFailureKind.DiskFull;
        var folder = translate(FolderTerm) ?? "{0}";
        view.Folder.Text = string.Format(
            CultureInfo.InvariantCulture, folder, MailSavedPanelController.BreakablePath(failure.Folder));
    }
}
