using System.Globalization;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Device;
using Pyrelane.Game.Shell.Utilities;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Sends the support mails: a short one as a mail link, a long one (the savegame) saved as a file.</summary>
public interface ISupportMailOpener
{
    /// <summary>Fires when a mail was saved as a file, so the player can be told where.</summary>
    IObservable<SavedMail> OnMailSaved { get; }

    /// <summary>Opens a mail to support whose subject ends with the player's support line.</summary>
    void Open(string subject, string body);

    /// <summary>The player's support line, as mails and the settings panel show it.</summary>
    string SupportLine { get; }
}

/// <summary>
/// Mail links longer than mail programs accept are cut off or refused, and a savegame runs to many kilobytes: such a
/// mail is saved as a message file instead, and the opener says where. A mail that no link can carry is saved too.
/// </summary>
public sealed class SupportMailOpener(IFeedbackConfig config, IUserInfoService user, IMailDrafts drafts) : ISupportMailOpener
{
    /// <summary>The longest mail link handed to the system; common mail programs accept about this many characters.</summary>
    public const int MaxLinkLength = 2000;

    private readonly Subject<SavedMail> _saved = new();

    [Inject(Optional = true)]
    public IWebBrowser? Browser { get; set; }

    public IObservable<SavedMail> OnMailSaved => _saved;

    public string SupportLine => user.GetCompleteUserInfoFormatted();

    public void Open(string subject, string body)
    {
        var fullSubject = string.Create(CultureInfo.InvariantCulture, $"{subject} ({SupportLine})");
        var link = $"mailto:{config.ContactEmail}?subject={EmailUtility.EscapeUrl(fullSubject)}&body={EmailUtility.EscapeUrl(body)}";
        var opened = Browser is { } browser && link.Length <= MaxLinkLength
            && new EmailUtility(browser).SendEmail(config.ContactEmail, fullSubject, body);
        if (opened)
            return;
        _saved.OnNext(new SavedMail(drafts.Save(config.ContactEmail, fullSubject, body), config.ContactEmail));
    }
}
