/*
 * Shows one selected task in a dialog and lets the player claim its reward or go to where it is
 * done. OpenFor stores the model in the selection and then asks for the panel; the controller
 * reads that selection when it opens and again on each button click. What belongs to one showing
 * hangs on a lifecycle that Close resets, while the click and selection subscriptions live as long
 * as the controller's Disposer. The selection is not cleared on closing, so the go-to handler can
 * close first and still read the model.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks;

/// <summary>Which task the details panel shows; the HUD slots and the toasters open it through here.</summary>
public interface ITaskDetailsSelectionModel
{
    IReadOnlyReactiveProperty<IOptional<ITaskModel>> Selected { get; }

    /// <summary>Selects the task, telling the panel even when it is selected already, and asks for the panel.</summary>
    void OpenFor(ITaskModel model);
}

/// <inheritdoc cref="ITaskDetailsSelectionModel"/>
public sealed class TaskDetailsSelectionModel(IOpenPanelService panels, IDisposer disposer) : ITaskDetailsSelectionModel
{
    private readonly ReactiveProperty<IOptional<ITaskModel>> _selected =
        new ReactiveProperty<IOptional<ITaskModel>>(Optional.Empty<ITaskModel>()).AddTo(disposer);

    public IReadOnlyReactiveProperty<IOptional<ITaskModel>> Selected => _selected;

    /// <summary>
    /// The selection is set before the panel is asked for, because Open reads it to fill the view.
    /// The forced notification also lets the controller close a panel that is still open, even for
    /// the same model, before it is opened again.
    /// </summary>
    public void OpenFor(ITaskModel model)
    {
        _selected.SetValueAndForceNotify(Optional.Of(model));
        panels.OpenPanel<TaskDetailsPanelView>();
    }
}

/// <summary>One task close up: what it asks, how far it has come, its reward, and a button to claim it or to go to it.</summary>
public sealed class TaskDetailsPanelView : PanelView
{
    private readonly Panel _dialog;
    private readonly ReactiveButton _cover;

    public TaskDetailsPanelView()
    {
        Name = "TaskDetailsPanel";
        _cover = Kit.Dimmer();
        TaskActionView = new TaskActionView();
        TaskRewardContainerTransform = Kit.Row();
        TaskRewardContainerTransform.Name = "TaskRewardContainer";
        // The labels are created empty and get their wording from a localization key through Term,
        // here and for the buttons and the dialog title below.
        var rewardTitle = Term(Kit.Caption(string.Empty), "Tasks.Reward");
        var reward = Kit.Card(rewardTitle, Kit.Spacer(), TaskRewardContainerTransform);
        reward.Name = "TaskRewardCard";
        GoToButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.Pointer);
        GoToButton.Name = "TaskGoTo";
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Check);
        ClaimButton.Name = "TaskClaim";
        Term(GoToButton.Label!, "Tasks.GoTo");
        Term(ClaimButton.Label!, "Tasks.Claim");
        var buttons = Kit.Row(GoToButton, ClaimButton);
        buttons.Layout = StackLayout.Row(Sizes.Gap) with { Main = MainAlign.Center };
        ButtonRow = buttons;
        _dialog = Kit.Dialog(string.Empty, TaskActionView, reward, buttons);
        _dialog.Name = "TaskDetailsDialog";
        Term(_dialog.TitleLabel, "Tasks.Title");
        Add(_cover, _dialog);
        // The cover is passed to the panel style beside the close button;
        // ToggleBackgroundInteractable later switches this same cover.
        Style = new DefaultPanelView(this, _dialog, _dialog.CloseButton, _cover);
    }

    public TaskActionView TaskActionView { get; }

    public Element TaskRewardContainerTransform { get; }

    public KitButton GoToButton { get; }

    public KitButton ClaimButton { get; }

    /// <summary>The row of the two buttons; it takes no room while neither shows, so the dialog is shorter.</summary>
    public Element ButtonRow { get; }

    /// <summary>
    /// Claiming wins over going: (true, true) shows only the claim button, (false, true) only the
    /// go-to button, and (false, false) hides the row as well.
    /// </summary>
    public void SetButtonState(bool canClaim, bool canGoTo)
    {
        ClaimButton.Visible = canClaim;
        GoToButton.Visible = canGoTo && !canClaim;
        ButtonRow.Visible = canClaim || canGoTo;
    }

    public void ToggleBackgroundInteractable(bool value) => _cover.Interactable = value;
}

/// <summary>
/// Binds the details panel to the selected task. Claiming acts only on a completed task, so a second click while the
/// panel closes never collects the slot's next, unfinished task.
/// </summary>
public sealed class TaskDetailsPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider dependencies,
    ITaskDetailsSelectionModel selection, ITaskFocusModel focus,
    IFactory<TaskActionView, ITaskModel, IDisposer, TaskActionController> actions,
    IFactory<Element, IRewardItem<GameItemType>, IDisposer, TaskRewardDisplayController> rewards,
    IOpenedPanelProvider panels, ICurrencyParticlesEffectModel particles, IGameCameraWorldPositionProvider camera)
    : PanelController<TaskDetailsPanelView>(scope.Resolve<TaskDetailsPanelView>, openStrategy, dependencies), IInitializable
{
    /// <summary>
    /// Owns the bindings of the current showing. It is null until the first Open, then kept and
    /// reset by each Close.
    /// </summary>
    private ICustomLifecycle? _shown;

    public void Initialize()
    {
    }

    protected override void InitializeView()
    {
        // The value held at subscription is skipped, since it is no change of selection. Each
        // later one closes a panel that is still open, which ends the old task's bindings before
        // the new task is shown.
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
        // Created once under the Disposer and reused, so repeated openings do not pile up
        // lifecycles.
        var shown = _shown ??= CustomLifecycle.Create(Disposer);
        View.ToggleBackgroundInteractable(true);
        // Both buttons start hidden, so a selection without a model or without an action leaves
        // the row out; otherwise the completion subscription below decides.
        View.SetButtonState(false, false);
        // An optional yields one value or none, so these loops act as presence checks and run at
        // most once.
        foreach (var model in selection.Selected.Value)
        {
            actions.Create(View.TaskActionView, model, shown);
            foreach (var reward in model.TaskRewardDto.Value)
                rewards.Create(View.TaskRewardContainerTransform, reward, shown);
            // Completion can arrive while the panel is open, which swaps the go-to button for the
            // claim button; CanFocus is read afresh at each change.
            foreach (var action in model.ActionModel.Value)
                action.IsCompleted.Subscribe(done => View.SetButtonState(done, action.CanFocus)).AddTo(shown);
        }
    }

    public override void Close(bool instantly)
    {
        base.Close(instantly);
        // Ends the action binding, the reward display and the completion subscription of this
        // showing, so the next Open does not add a second reward beside the old one.
        _shown?.Reset();
        View.ToggleBackgroundInteractable(false);
    }

    private void OnGoToButtonClicked()
    {
        Close(false);
        foreach (var model in selection.Selected.Value)
        {
            foreach (var action in model.ActionModel.Value)
            {
                // Only an action that shows progress is recorded as focused, and this comes before
                // Focus so that code run by Focus can already read it. TaskFocusModel clears it
                // when the area panel closes.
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
            // This return also skips the Close below, so a click on an unfinished task leaves the
            // panel as it is.
            if (!model.ActionModel.Value.Matches(static a => a.IsCompleted.Value))
                return;
            // The particles need the reward of the finished task, so it is read before Collect,
            // after which the slot may hold its next task.
            foreach (var reward in model.TaskRewardDto.Value)
                PlayParticles(reward);
            model.Collect();
        }

        Close(false);
    }

    private void PlayParticles(IRewardItem<GameItemType> reward)
    {
        // Only cash and gems have a particle effect here; any other reward maps to null and is
        // collected without one.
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
