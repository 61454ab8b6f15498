using System.Globalization;
using System.Reactive.Subjects;
using Pyrelane.Game.Persistence.Loading;

namespace Pyrelane.Game.Persistence.Errors;

/// <summary>Asks for the savegame-error panel; the panel's controller listens to <see cref="OnError"/>.</summary>
public interface ISavegameLoadingErrorPanelTrigger
{
    IObservable<ILoadError> OnError { get; }

    void OpenErrorPanel(ILoadError error);
}

/// <inheritdoc cref="ISavegameLoadingErrorPanelTrigger" />
public sealed class SavegameLoadingErrorPanelTrigger : ISavegameLoadingErrorPanelTrigger, IDisposable
{
    private readonly Subject<ILoadError> _onError = new();

    public IObservable<ILoadError> OnError => _onError;

    public void OpenErrorPanel(ILoadError error) => _onError.OnNext(error);

    public void Dispose() => _onError.Dispose();
}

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
