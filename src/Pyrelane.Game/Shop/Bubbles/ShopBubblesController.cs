using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>
/// Puts the shop's bubbles in the HUD's offer row when a level starts: a bubble per configured package, the double packs'
/// bubble, a bubble per configured section, then one per configured discounted offer, placed by priority: a package with a priority above 0 heads the row
/// (highest first), the rest follow in that order. They leave with the level.
/// </summary>
public sealed class ShopBubblesController(
    HudView hud, IShopBubbleConfig config, FullScreenIapPackageBubbleController.Factory packages,
    DoubleGemsOfferBubbleController.Factory doubleGems, ShopSectionBubbleController<ShopPanelView>.Factory sections,
    ShopDiscountedOfferBubbleController.Factory discounted, IDisposer disposer)
    : IInitializable
{
    public void Initialize()
    {
        var made = new List<(BubbleView View, int Priority)>();
        foreach (var settings in config.IapPackageBubbles)
        {
            var view = new FullscreenIapPackageBubbleView();
            packages.Create(view, settings, disposer);
            made.Add((view, settings.Priority));
        }

        var doubles = new BubbleView();
        doubleGems.Create(doubles, disposer);
        made.Add((doubles, 0));
        foreach (var settings in config.ShopSectionBubbles)
        {
            var view = new BubbleView();
            sections.Create(settings.Section, view, disposer);
            made.Add((view, 0));
        }

        foreach (var settings in config.ShopDiscountedOfferBubbles)
        {
            var view = new TimerBubbleView();
            discounted.Create(view, settings, disposer);
            made.Add((view, 0));
        }

        var top = 0;
        foreach (var (view, priority) in made.OrderByDescending(static m => m.Priority))
        {
            if (priority > 0)
                hud.OfferBubbleGroup.Insert(top++, view);
            else
                hud.OfferBubbleGroup.Add(view);
            disposer.OnDisposal(() => view.Parent?.Remove(view));
        }
    }
}
