using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Services.Privacy;

namespace Pyrelane.App.Privacy;

/// <summary>The privacy texts in the player's language; a term the tables lack is shown as its key.</summary>
public sealed class PrivacyTerms(ILocalizationService localization) : ITermLookup
{
    public string Get(string term) => localization.Translate(term);
}
