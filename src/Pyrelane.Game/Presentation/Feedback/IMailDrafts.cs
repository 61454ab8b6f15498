namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Mails kept as files for the player to send from their own mail program.</summary>
public interface IMailDrafts
{
    /// <summary>Writes the mail and answers the path of its file.</summary>
    string Save(string to, string subject, string body);
}
