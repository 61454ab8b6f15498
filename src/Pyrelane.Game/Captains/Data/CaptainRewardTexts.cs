/*
 * Answers both text requests by delegation: a captain's name comes from its config entry, and the
 * choice cards' name from the rarity number cast to its enum.
 */
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.Data;

/// <inheritdoc cref="ICaptainRewardTexts"/>
public sealed class CaptainRewardTexts(ICaptainsConfig captains, ILocalizationService localization) : ICaptainRewardTexts
{
    public string GetCaptainName(int captainId) => captains.GetById(captainId).Name;

    public string GetChoiceCardsName(int rarity) => ((CaptainRarity)rarity).GetChoiceCardsLocalizedName(localization);
}
