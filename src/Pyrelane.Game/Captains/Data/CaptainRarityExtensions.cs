/*
 * Turns a rarity into its inline card picture and into localized names for the rarity and for its
 * choice cards. Names take two steps: a term is built from the enum member's name, then looked up
 * in the localization service, with the term itself as the fallback. A value outside the four
 * rarities throws on each of these paths.
 */
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Captains.Data;

/// <summary>A rarity's inline card picture and its names in the current language.</summary>
public static class CaptainRarityExtensions
{
    public static InlineSpriteTag ToInlineSpriteTag(this CaptainRarity captainRarity) => captainRarity switch
    {
        CaptainRarity.Common => InlineSpriteTag.CommonCards,
        CaptainRarity.Rare => InlineSpriteTag.RareCards,
        CaptainRarity.Epic => InlineSpriteTag.EpicCards,
        CaptainRarity.Legendary => InlineSpriteTag.LegendaryCards,
        _ => throw new ArgumentOutOfRangeException(nameof(captainRarity), captainRarity, "No such rarity"),
    };

    /// <summary>The rich-text tag of the rarity's card picture, in its own colours.</summary>
    public static string ToInlineSprite(this CaptainRarity captainRarity) => InLineSprite.Get(captainRarity.ToInlineSpriteTag(), 0);

    /// <summary>
    /// The member's name becomes part of the key: Epic gives "CaptainRarityEpic". Renaming an enum
    /// member therefore changes the term that translations must carry.
    /// </summary>
    public static string NameTerm(this CaptainRarity captainRarity) => "CaptainRarity" + Checked(captainRarity);

    public static string ChoiceCardsNameTerm(this CaptainRarity captainRarity) => "CaptainChoiceCardsRarity" + Checked(captainRarity);

    public static string GetLocalizedName(this CaptainRarity captainRarity, ILocalizationService localization) =>
        localization.GetTranslation(captainRarity.NameTerm()) ?? captainRarity.NameTerm();

    public static string GetChoiceCardsLocalizedName(this CaptainRarity captainRarity, ILocalizationService localization) =>
        localization.GetTranslation(captainRarity.ChoiceCardsNameTerm()) ?? captainRarity.ChoiceCardsNameTerm();

    /// <summary>
    /// An undefined value would otherwise be written as its number, giving a term such as
    /// "CaptainRarity7". The range test works because the members run from 1 to 4 without gaps.
    /// </summary>
    private static CaptainRarity Checked(CaptainRarity captainRarity) =>
        captainRarity is >= CaptainRarity.Common and <= CaptainRarity.Legendary
            ? captainRarity
            : throw new ArgumentOutOfRangeException(nameof(captainRarity), captainRarity, "No such rarity");
}
