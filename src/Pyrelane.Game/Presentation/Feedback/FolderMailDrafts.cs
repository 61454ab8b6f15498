using System.Text;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>Writes each mail as a new message file in one folder, numbered so that none replaces another.</summary>
public sealed class FolderMailDrafts(string folder) : IMailDrafts
{
    public string Save(string to, string subject, string body)
    {
        Directory.CreateDirectory(folder);
        var number = 1;
        string path;
        while (File.Exists(path = Path.Combine(folder, $"support-mail-{number}.eml")))
            number++;
        var message = new StringBuilder()
            .Append("To: ").Append(to).Append("\r\n")
            .Append("Subject: ").Append(subject).Append("\r\n")
            .Append("Content-Type: text/plain; charset=utf-8\r\n\r\n")
            .Append(body.ReplaceLineEndings("\r\n"));
        File.WriteAllText(path, message.ToString(), new UTF8Encoding(false));
        return path;
    }
}
