using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>One choice card of the collection: its rarity's look, the held amount as "12x", and a tap opens its info.</summary>
public sealed class CaptainChoiceCardController
{
    private CaptainChoiceCardController(
        CaptainChoiceCardView view, CaptainRarity rarity, IGameItemModel<GameItemType> item, ICaptainChoiceCardsConfig config,
        ICaptainChoiceCardFeatureModel model, IDisposer disposer)
    {
        var settings = config.GetSettings(rarity);
        view.Name = "ChoiceCard" + rarity;
        view.CardIcon.Sprite = Icons.Get(settings.Icon);
        view.SetColors(settings.ColorSettings);
        item.Amount.Subscribe(amount => view.AmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{Math.Floor(amount)}x")).AddTo(disposer);
        view.OnButtonClicked.Subscribe(_ => model.SetSelectedCardInfo(rarity)).AddTo(disposer);
    }

    /// <summary>Makes a controller per card, living as long as the given owner.</summary>
    public sealed class Factory(ICaptainChoiceCardsConfig config, ICaptainChoiceCardFeatureModel model)
    {
        public CaptainChoiceCardController Create(CaptainChoiceCardView view, CaptainRarity rarity, IDisposer disposer)
        {
            ArgumentNullException.ThrowIfNull(view);
            return new(view, rarity, model.GetChoiceCardByRarity(rarity), config, model, disposer);
        }
    }
}
