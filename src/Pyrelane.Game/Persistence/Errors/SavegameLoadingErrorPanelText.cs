using System.Globalization;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>
/// What the savegame-error panel shows and sends, decided afresh for every error it opens for, so a later opening
/// never keeps the text of an earlier one.
/// </summary>
public static class SavegameLoadingErrorPanelText
{
    public const string VersionTooHighTerm = "ErrorTextSavegameVersionTooHigh";
    public const string MigrationErrorTerm = "ErrorTextMigrationErrorDuringSavegameLoading";

    /// <summary>The localization term of the panel's text: a newer savegame says so, anything else is a load failure.</summary>
    public static string TermFor(LoadErrorReason reason) =>
        reason == LoadErrorReason.SavegameVersionTooHigh ? VersionTooHighTerm : MigrationErrorTerm;

    /// <summary>The support mail's subject: the configured subject with the user information in brackets.</summary>
    public static string MailSubject(string configuredSubject, string userInfo) =>
        configuredSubject + " (" + userInfo + ")";

    /// <summary>The support mail's body: {0} user information, {1} the reason's name, {2} the error's full text.</summary>
    public static string MailBody(string configuredBodyFormat, string userInfo, ILoadError error) =>
        string.Format(CultureInfo.InvariantCulture, configuredBodyFormat, userInfo, error.Reason.ToString(), error.Text);
}
