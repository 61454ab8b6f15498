namespace Pyrelane.Game.Presentation.Localization;

/// <summary>
/// The running game's localization for the static text functions; it forwards to the service of the current game
/// and is empty between games.
/// </summary>
public static class Localization
{
    // Per thread: a game runs on one thread, and games run side by side on their own threads must not read each
    // other's language.
    [ThreadStatic]
    private static ILocalizationService? _current;

    /// <summary>The localization of the game running on this thread.</summary>
    public static ILocalizationService? Current
    {
        get => _current;
        internal set => _current = value;
    }

    /// <summary>The term in the current language, or null with no game running or no such term.</summary>
    public static string? Translate(string term) => Current?.GetTranslation(term);
}
