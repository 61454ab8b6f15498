/*
 * Carries the data of one delivered notification as plain text values, read through the interface
 * and filled through the class's setters. Unset properties stay empty strings, so the text form
 * can be built without null checks.
 */
using System.Text;

namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>What the system hands back about a delivered notification.</summary>
public interface ILocalPushNotificationIntent
{
    string Id { get; }

    string Channel { get; }

    string Title { get; }

    string Text { get; }

    string IntentData { get; }
}

/// <summary>A delivered notification; its text form is for diagnostics.</summary>
public sealed class LocalPushNotificationIntent : ILocalPushNotificationIntent
{
    public string Id { get; set; } = "";

    public string Channel { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string IntentData { get; set; } = "";

    /// <summary>
    /// An empty line follows the id and no newline follows the intent data, so single-line values
    /// give six lines: "Notification Id : 7", a blank one, then channel, title, body and data.
    /// </summary>
    public override string ToString() => new StringBuilder()
        .Append("Notification Id : ").Append(Id).Append("\n\n")
        .Append(" .Channel: ").Append(Channel).Append('\n')
        .Append(" .Title: ").Append(Title).Append('\n')
        .Append(" .Body: ").Append(Text).Append('\n')
        .Append(" .IntentData: ").Append(IntentData)
        .ToString();
}
