/*
 * Translates the loading text anew on each call; IapPriceProvider shows it while there is no store
 * metadata.
 */
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shop.Store.Catalogue;

/// <summary>"Loading..." in the player's language.</summary>
public sealed class DefaultIapLocalizationProvider(ILocalizationService localization) : IIapLocalizationProvider
{
    public string LoadingDots() => localization.Translate("Shop.Loading");
}
