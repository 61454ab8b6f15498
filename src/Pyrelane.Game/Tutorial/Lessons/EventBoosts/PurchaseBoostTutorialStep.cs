using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>
/// Puts the lesson's boost in the place of the regular boost it stands in for and has it bought: the arrow points at
/// its card while the event shop is on top and at the confirm button while its confirmation is; only the confirm click
/// completes the step, which shows the regular boost again.
/// </summary>
public sealed class PurchaseBoostTutorialStep(
    IDisposer disposer, IBoostShopItemViewPool cards, IShopPackagesConfig packages, IOpenedPanelProvider panels,
    GenericPurchaseConfirmationView confirmation, ITutorialArrowModel arrow)
    : TutorialStepBase(disposer)
{
    private readonly ICustomLifecycle _confirmLifecycle = CustomLifecycle.Create(disposer);
    private BoostShopItemView? _regular;
    private BoostShopItemView? _tutorial;

    public override void Start()
    {
        ReplaceBoost();
        panels.ObserveIsPanelTop<GenericPurchaseConfirmationView>()
            .CombineLatest(panels.ObserveIsPanelTop<EventShopPanelView>(), static (confirming, shopping) => (confirming, shopping))
            .Subscribe(top =>
            {
                _confirmLifecycle.Reset();
                if (top.shopping)
                {
                    arrow.ShowAtUserInterface(_tutorial!.AnchorPoint, ArrowSize.Small);
                }
                else if (top.confirming)
                {
                    arrow.ShowAtUserInterface(confirmation.ConfirmButtonAnchor, ArrowSize.Small);
                    confirmation.ConfirmButton.OnButtonClicked.Subscribe(_ => Complete()).AddTo(_confirmLifecycle);
                }
                else
                {
                    arrow.HideArrows();
                }
            }).AddTo(Disposer);
    }

    /// <summary>Hides the regular boost's card and shows the lesson's in its place among its siblings.</summary>
    public void ReplaceBoost()
    {
        _regular = cards.GetViewByIgpId(packages.GetTutorialBoostReplaceTargetIgpId());
        _tutorial = cards.GetViewByIgpId(packages.GetTutorialBoostIgpId());
        _regular.IsVisible = false;
        if (_regular.Parent is { } list)
        {
            _tutorial.Parent?.Remove(_tutorial);
            list.Insert(list.Children.ToList().IndexOf(_regular), _tutorial);
        }

        _tutorial.IsVisible = true;
    }

    /// <summary>Undoes the swap and completes the step.</summary>
    public new void Complete()
    {
        _confirmLifecycle.Reset();
        arrow.HideArrows();
        if (_regular is not null)
            _regular.IsVisible = true;
        if (_tutorial is not null)
            _tutorial.IsVisible = false;
        base.Complete();
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, PurchaseBoostTutorialStep>(scope);
}
