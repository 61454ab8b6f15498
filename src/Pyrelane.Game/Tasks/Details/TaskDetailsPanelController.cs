/*
 * Fills the task details dialog from the selection model and carries out its two buttons. The
 * view's lasting subscriptions are made once in InitializeView, while Open binds what belongs to
 * the selected task to a lifecycle that Close resets. Both button handlers read the selection
 * again when clicked, so they act on the task the slot model holds at that moment. Claiming goes
 * through the static Claim, which needs no panel and takes the reward effect as a callback.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline.Panels;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tasks.Toaster;

namespace Pyrelane.Game.Tasks.Details;

/// <summary>
/// Binds the details panel to the selected task. Claiming acts only on a completed task, so a second click while the
/// panel closes never collects the slot's next, unfinished task.
/// </summary>
public sealed class TaskDetailsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    ITaskDetailsSelectionModel selection, ITaskFocusModel focus,
    IFactory<TaskActionView, ITaskModel, IDisposer, TaskActionController> actions,
    IFactory<Element, IRewardItem<GameItemType>, IDisposer, TaskRewardDisplayController> rewards,
    IOpenedPanelProvider panels, ICurrencyParticlesEffectModel particles, IGameCameraWorldPositionProvider camera,
    ITextBannerService banners)
    : PanelController<TaskDetailsPanelView>(scope.Resolve<TaskDetailsPanelView>, openStrategy, dependencies), IInitializable
{
    /// <summary>
    /// Holds the bindings of one opening. It is created at the first Open, reused afterwards and
    /// ends with Disposer; Open adds to it without resetting, so a Close must come between two
    /// openings.
    /// </summary>
    private ICustomLifecycle? _shown;

    public void Initialize()
    {
    }

    protected override void InitializeView()
    {
        // The current selection is skipped, so only a later one closes the panel. OpenFor notifies
        // before it asks for the panel: with task A shown, choosing B closes A's dialog, and the
        // Open that follows binds B.
        selection.Selected.SkipLatestValueOnSubscribe().Subscribe(_ =>
        {
            if (panels.IsPanelOpened<TaskDetailsPanelView>())
                Close(false);
        }).AddTo(Disposer);
        View.ClaimButton.OnButtonClicked.Subscribe(_ => OnClaimButtonClicked()).AddTo(Disposer);
        View.GoToButton.OnButtonClicked.Subscribe(_ => OnGoToButtonClicked()).AddTo(Disposer);
    }

    public override void Open()
    {
        base.Open();
        var shown = _shown ??= CustomLifecycle.Create(Disposer);
        View.ToggleBackgroundInteractable(true);
        // Both buttons start hidden, so a selection without an action shows none of the state left
        // from the previous opening.
        View.SetButtonState(false, false);
        foreach (var model in selection.Selected.Value)
        {
            actions.Create(View.TaskActionView, model, shown);
            foreach (var reward in model.TaskRewardDto.Value)
                rewards.Create(View.TaskRewardContainerTransform, reward, shown);
            // Completion switches the buttons while the panel is open: done gives Claim alone, not
            // done gives the go-to button if the action can focus, and otherwise the whole row
            // hides. CanFocus is read only when completion is notified.
            foreach (var action in model.ActionModel.Value)
                action.IsCompleted.Subscribe(done => View.SetButtonState(done, action.CanFocus)).AddTo(shown);
        }

        ShowWhatComesFirst();
    }

    /// <summary>A task in a wing still to be built says so: its "Go there" leads to the wing's building.</summary>
    private void ShowWhatComesFirst()
    {
        // Worked out once per opening; the line does not follow a wing that gets built while the
        // dialog stays open.
        var first = selection.Selected.Value.SelectMany(static m => m.ActionModel.Value)
            .OfType<AbstractComponentRelatedTaskActionModel>()
            .SelectMany(static a => a.ComplexToBuildFirst)
            .FirstOrDefault();
        View.LockedLine.Visible = first is not null;
        if (first is not null)
            View.LockedLine.Text = PanelText.Lock + " " + LocalizationService.Format(BuildFirstTerm(first.Complex));
    }

    public override void Close(bool instantly)
    {
        base.Close(instantly);
        _shown?.Reset();
        View.ToggleBackgroundInteractable(false);
    }

    /// <summary>
    /// A further complex that can be required first needs its own arm here, or opening the details
    /// of its task throws.
    /// </summary>
    private static string BuildFirstTerm(AreaComplexType complex) => complex switch
    {
        AreaComplexType.AmbulanceComplex => "Tasks.BuildFirst.AmbulanceComplex",
        _ => throw new ArgumentOutOfRangeException(nameof(complex), complex, "No sentence says to build this complex first"),
    };

    private void OnGoToButtonClicked()
    {
        // Closing leaves the selection in place, so the loop below still finds the task.
        Close(false);
        foreach (var model in selection.Selected.Value)
        {
            foreach (var action in model.ActionModel.Value)
            {
                // Tracking and focusing are independent: an upgrade task does both, while an
                // action that cannot focus may still become the tracked task.
                if (action.ShouldShowProgress)
                    focus.FocusedTask.Value = model.TaskKey.Value;
                if (action.CanFocus)
                    action.Focus();
            }
        }
    }

    private void OnClaimButtonClicked()
    {
        foreach (var model in selection.Selected.Value)
        {
            // The slot moves on to its next task as it is claimed, so the claimed one is named before.
            var claimed = model.TaskKey.Value;
            // An unfinished task leaves the panel open and shows no banner.
            if (!Claim(model, PlayParticles))
                return;
            foreach (var key in claimed)
                banners.ShowBanner(() => LocalizationService.Format("Tasks.Claimed", model.GetTaskDescription(key, false)));
        }

        Close(false);
    }

    /// <summary>
    /// Collects <paramref name="model"/>'s task when, and only when, its action is completed, flying the reward first;
    /// false when there was nothing to claim.
    /// </summary>
    public static bool Claim(ITaskModel model, Action<IRewardItem<GameItemType>> flyReward)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(flyReward);
        if (!model.ActionModel.Value.Matches(static a => a.IsCompleted.Value))
            return false;
        // Rewards are read before Collect, because collecting moves the slot on and the model may
        // then describe another task.
        foreach (var reward in model.TaskRewardDto.Value)
            flyReward(reward);
        model.Collect();
        return true;
    }

    private void PlayParticles(IRewardItem<GameItemType> reward)
    {
        // Only cash and gems have particles; another kind of reward is still collected by Claim,
        // just without the effect.
        var currency = reward.GameItemType switch
        {
            GameItemType.Cash => CurrencyType.Cash,
            GameItemType.Gems => CurrencyType.Gems,
            _ => (CurrencyType?)null,
        };
        if (currency is { } c)
            particles.PlayParticles(c, reward.Amount, camera.GetScreenCenterFloorPosition());
    }
}
