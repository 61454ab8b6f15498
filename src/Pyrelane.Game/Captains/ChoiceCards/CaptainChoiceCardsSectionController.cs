using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// Fills the collection's choice-card row: a card for every choice-card item of a rarity the collection shows, in the
/// items' order, held or not.
/// </summary>
public sealed class CaptainChoiceCardsSectionController
{
    private CaptainChoiceCardsSectionController(
        CaptainChoiceCardsSectionView view, IGameItemCollectionModel items, ICaptainChoiceCardsConfig config, CaptainChoiceCardController.Factory cards,
        PanelViewPool<CaptainChoiceCardView> pool, ILocalizationService localization, IDisposer disposer)
    {
        localization.CurrentLanguageCode.Subscribe(_ =>
        {
            view.Title = localization.Translate("GameItem.ChoiceCards");
            view.HowToGetText.Text = localization.Translate("ChoiceCards.HowToGet");
        }).AddTo(disposer);
        var shown = new List<IGameItemModel<GameItemType>>();
        foreach (var item in items.OfType(GameItemType.CaptainChoiceCards))
        {
            var rarity = (CaptainRarity)item.SubType;
            if (!config.AvailableRarities.Contains(rarity))
                continue;
            shown.Add(item);
            var card = pool.Spawn(disposer);
            cards.Create(card, rarity, disposer);
            view.ContentParent.Add(card);
        }

        // A row of "0x" says where the cards come from until one is held.
        view.HowToGetText.Visible = true;
        if (shown.Count > 0)
        {
            shown.Select(static i => i.Amount).CombineLatest().Select(static amounts => amounts.All(static a => a < 1))
                .Subscribe(none => view.HowToGetText.Visible = none)
                .AddTo(disposer);
        }
    }

    /// <summary>Makes the row's controller for a section view, its cards living as long as the given owner.</summary>
    public sealed class Factory(
        IGameItemCollectionModel items, ICaptainChoiceCardsConfig config, CaptainChoiceCardController.Factory cards, ILocalizationService localization)
    {
        private readonly PanelViewPool<CaptainChoiceCardView> _pool = new(static () => new CaptainChoiceCardView(), static v => v);

        public CaptainChoiceCardsSectionController Create(CaptainChoiceCardsSectionView view, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            return new(view, items, config, cards, _pool, localization, disposer);
        }
    }
}
