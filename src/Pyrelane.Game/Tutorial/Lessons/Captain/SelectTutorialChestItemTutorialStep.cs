using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.Captain;

/// <summary>
/// Offers the lesson's free chest, opens the shop at its chests and points at the chest card that the free chest
/// stands in for; completes when that card is pressed, which opens the chest's confirmation.
/// </summary>
public sealed class SelectTutorialChestItemTutorialStep(
    IDisposer disposer, ITutorialChestsModel tutorialChests, IShopModel<ShopPanelView> shop, IChestShopConfig chestShop,
    IChestShopItemViewPool cards, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    public override void Start()
    {
        tutorialChests.AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        shop.OpenAt(ShopSection.Chests);
        var card = cards.GetViewByIgpId(chestShop.GetTutorialChestIgpId());
        card.OpenButton.OnButtonClicked.Subscribe(_ =>
        {
            arrow.HideArrows();
            Complete();
        }).AddTo(Disposer);
        arrow.ShowAtUserInterface(card.TutorialAnchorOpen, ArrowSize.Small);
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, SelectTutorialChestItemTutorialStep>(scope);
}
