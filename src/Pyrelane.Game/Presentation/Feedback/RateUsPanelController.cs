using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Presentation.Feedback;

/// <summary>
/// Binds the rate-us question: yes asks the store's prompt and falls back to the store page when that fails; no, or
/// the cross, offers the feedback mail instead. It takes no press in the first moment after it opens.
/// </summary>
public sealed class RateUsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    IRateUsModel model, INativeInAppReviewService review, IMVPLogger logger)
    : PanelController<RateUsPanelView>(scope.Resolve<RateUsPanelView>, openStrategy, dependencies), IInitializable
{
    /// <summary>How the question opens by itself: its buttons let the first presses pass.</summary>
    [Inject(Optional = true)]
    public Shell.Popups.IPopupCalm? Calm { get; set; }

    public void Initialize() => model.OpenPanelCommand.Subscribe(_ =>
    {
        if (Calm is { } calm)
            calm.OpenHeld(Open);
        else
            Open();
    }).AddTo(Disposer);

    protected override void InitializeView()
    {
        View.RewardVisible = model.ShouldGiveReward;
        View.SuperCashText.Text = NumberFormatter.FormatPremiumCurrency(model.GemsReward);
        View.YesButton.OnButtonClicked.Subscribe(_ => Rate()).AddTo(Disposer);
        View.NoButton.OnButtonClicked.Subscribe(_ => HandleCloseButton()).AddTo(Disposer);
    }

    protected override void HandleCloseButton()
    {
        Close(true);
        OpenPanelService.OpenPanel<GiveFeedbackPanelView>();
    }

    private void Rate()
    {
        Close(true);
        review.RequestReview().Then(() => { }, error =>
        {
            model.OpenPlatformStore();
            logger.Error(error, "In App Review Failed");
        });
    }
}
