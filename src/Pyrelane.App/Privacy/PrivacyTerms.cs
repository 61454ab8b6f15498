using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Privacy;

/// <summary>
/// The privacy texts, and those of the notifications handed to the device, in the player's language; a term the tables
/// lack is shown as its key.
/// </summary>
public sealed class PrivacyTerms(ILocalizationService localization, IPreferencesStore store) : ITermLookup
{
    public string Get(string term)
    {
        // This lookup lives longer than the game's own texts: it follows the language the player chose there since.
        localization.SetCurrentLanguageCode(store.GetString(LocalizationService.LanguageKey, localization.CurrentLanguageCode.Value));
        return localization.Translate(term);
    }
}
