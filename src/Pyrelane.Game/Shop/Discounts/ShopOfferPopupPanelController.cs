using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Purchasing;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>Shows a discounted offer in its pop-up.</summary>
public interface IShopOfferPopupPanelController
{
    void ShowOffer(int iapId);
}

/// <summary>
/// The discounted-offer pop-up. Each discounted offer's rule, once it fires, shows its offer a frame later as soon as the
/// game is idle, unless the player owns that package already; each rule at most once a level. The HUD's bubbles open it
/// too. Every opening fills the panel anew for its package and lets go of the one before; buying closes it.
/// </summary>
public sealed class ShopOfferPopupPanelController : PanelController<ShopOfferPopupPanelView>, IShopOfferPopupPanelController
{
    private readonly IScope _scope;
    private readonly IIapPurchaseInstantlyStrategy _strategy;
    private int _currentIapId;
    private ComboOfferShopItemController? _item;

    public ShopOfferPopupPanelController(
        IScope scope, IPanelOpenStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
        IEnumerable<IDiscountedOfferTriggerModel> triggers, IGameStateProvider game, IIapPackageCollectionPersistence purchases,
        IIapPurchaseInstantlyStrategy strategy, IFrameLoop frames)
        : base(scope.Resolve<ShopOfferPopupPanelView>, openStrategy, dependencies)
    {
        _scope = scope;
        _strategy = strategy;
        triggers.Select(trigger => trigger.OnTriggerDiscountOffer
                .Select(id => frames.NextFrame().Select(_ => id)).Switch()
                .CombineLatest(game.IsGameIdle, purchases.IsOwned(trigger.IapId), static (id, idle, owned) => (id, idle, owned))
                .Where(static t => t.idle && !t.owned)
                .Take(1)
                .Select(static t => t.id))
            .Merge()
            .Subscribe(ShowOffer)
            .AddTo(Disposer);
        Disposer.OnDisposal(() => _item?.Dispose());
    }

    public void ShowOffer(int iapId)
    {
        _currentIapId = iapId;
        OpenPanelService.OpenPanel<ShopOfferPopupPanelView>();
    }

    protected override void InitializeView() =>
        View.Content.PackageView.PurchaseButton.OnButtonClicked.Subscribe(_ => Close(false)).AddTo(Disposer);

    public override void Open()
    {
        var view = View;
        _item?.Dispose();
        _item = _scope.Instantiate<ComboOfferShopItemController>(_currentIapId, view, _strategy);
        base.Open();
    }
}
