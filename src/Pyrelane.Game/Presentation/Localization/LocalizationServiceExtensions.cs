namespace Pyrelane.Game.Presentation.Localization;

/// <summary>The one way the game turns a term into its text.</summary>
public static class LocalizationServiceExtensions
{
    /// <summary>
    /// The term's text in the current language. The text lint in the test suite keeps every term the game asks for
    /// shipped in every language, so the term itself shows only when a table was changed by hand.
    /// </summary>
    public static string Translate(this ILocalizationService localization, string termKey)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return localization.GetTranslation(termKey) ?? termKey;
    }
}
