using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>What a chest holds: its cards and the cards of each rarity it is sure to give.</summary>
public interface IChestContentDescriptionData
{
    int TotalCards { get; }

    IReadOnlyDictionary<CaptainRarity, int> GuaranteedCardsPerRarity { get; }

    string GetTotalAmountText();
}

/// <inheritdoc cref="IChestContentDescriptionData"/>
public sealed class ChestContentDescriptionData(int totalCards, IReadOnlyDictionary<CaptainRarity, int> guaranteed, ILocalizationService localization)
    : IChestContentDescriptionData
{
    public int TotalCards => totalCards;

    public IReadOnlyDictionary<CaptainRarity, int> GuaranteedCardsPerRarity => guaranteed;

    public string GetTotalAmountText() => TotalAmountText(totalCards, localization);

    /// <summary>The cards of a rarity the chest is sure to give, after the rarity's card picture; hidden when none.</summary>
    public static void ShowGuarantee(Label label, IChestContentDescriptionData description, CaptainRarity rarity, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(label);
        ArgumentNullException.ThrowIfNull(description);
        ArgumentNullException.ThrowIfNull(localization);
        var count = description.GuaranteedCardsPerRarity.GetValueOrDefault(rarity);
        label.Visible = count > 0;
        label.Text = rarity.ToInlineSprite() + " " + count.ToString("N0", localization.CurrentCulture);
    }

    /// <summary>The neutral cards' picture and the count, as every chest panel writes a total.</summary>
    public static string TotalAmountText(int cards, ILocalizationService localization)
    {
        ArgumentNullException.ThrowIfNull(localization);
        return InLineSprite.Get(InlineSpriteTag.NeutralCards, 0) + " " + cards.ToString("N0", localization.CurrentCulture);
    }
}
