namespace Pyrelane.Desktop.Platform;

/// <summary>The system cannot run the game; <see cref="Exception.Message"/> is one plain sentence for the player.</summary>
/// <param name="detail">What the window system said, for the log.</param>
public sealed class PlatformException(string message, string detail) : Exception(message)
{
    /// <summary>The window system's own account of the failure.</summary>
    public string Detail { get; } = detail;
}
