namespace Pyrelane.StandIns.Notifications;

/// <summary>Shows a delivered notification on the desktop, where the system offers that; called off the main thread.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}
