using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.Tutorial.Steps;

namespace Pyrelane.Game.Tutorial.Lessons.EventBoosts;

/// <summary>
/// Puts the lesson's boost in the place of the regular boost it stands in for and has it bought: the arrow points at
/// its card while the event shop is on top and at the confirm button while its confirmation is; only the confirm click
/// completes the step. The click shows the regular boost again at once: the shop behind the purchase's "Well done!"
/// sells it at its price, no longer the free one just taken. The feedback stands over the shop after the click, so the
/// lesson gives way until it is collected and completes then; holding the game through it would leave its Collect
/// button behind the lesson's input blocker.
/// </summary>
public sealed class PurchaseBoostTutorialStep(
    IDisposer disposer, IBoostShopItemViewPool cards, IShopPackagesConfig packages, IOpenedPanelProvider panels,
    GenericPurchaseConfirmationView confirmation, ITutorialArrowModel arrow, IGameItemFeedbackPanelModel feedback,
    ITutorialInputBlockerModel blocker)
    : TutorialStepBase(disposer)
{
    private bool _confirmed;
    private BoostShopItemView? _regular;
    private BoostShopItemView? _tutorial;

    public override void Start()
    {
        ReplaceBoost();
        Disposer.OnDisposal(() =>
        {
            if (_confirmed)
                blocker.Resume();
        });
        // The confirm click closes the confirmation and shows the purchase's feedback before a listener of the click
        // behind the confirmation's own would hear it, so the step follows the feedback the purchase shows.
        feedback.ShowFeedbackObservable.Take(1).Subscribe(_ => OnConfirmed()).AddTo(Disposer);
        panels.ObserveIsPanelTop<GenericPurchaseConfirmationView>()
            .CombineLatest(panels.ObserveIsPanelTop<EventShopPanelView>(), static (confirming, shopping) => (confirming, shopping))
            .Subscribe(top =>
            {
                if (_confirmed)
                    return;
                if (top.shopping)
                {
                    arrow.ShowAtUserInterface(_tutorial!.AnchorPoint, ArrowSize.Small);
                }
                else if (top.confirming)
                {
                    arrow.ShowAtUserInterface(confirmation.ConfirmButtonAnchor, ArrowSize.Small);
                }
                else
                {
                    arrow.HideArrows();
                }
            }).AddTo(Disposer);
    }

    private void OnConfirmed()
    {
        _confirmed = true;
        arrow.HideArrows();
        RestoreBoost();
        blocker.Interrupt();
        feedback.OnFeedbackComplete.Take(1).Subscribe(_ =>
        {
            _confirmed = false;
            blocker.Resume();
            Complete();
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
        arrow.HideArrows();
        RestoreBoost();
        base.Complete();
    }

    /// <summary>Shows the regular boost's card again and hides the lesson's.</summary>
    private void RestoreBoost()
    {
        if (_regular is not null)
            _regular.IsVisible = true;
        if (_tutorial is not null)
            _tutorial.IsVisible = false;
    }

    public sealed class Factory(IScope scope) : Factory<IDisposer, PurchaseBoostTutorialStep>(scope);
}
