using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>Turns a text of remote content into the words the player reads.</summary>
public interface ILocalNotificationLocalizer
{
    /// <summary>False when the game has no translation for the text.</summary>
    bool TryGetTranslation(LocalizedStringDto localizedString, out string text);
}
