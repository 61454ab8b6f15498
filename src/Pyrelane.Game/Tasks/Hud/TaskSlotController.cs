/*
 * Keeps one slot's view in step with the task its model currently holds. The constructor does the
 * whole job: it subscribes to the current task, and for each new one resets a lifecycle, spawns a
 * view under it and binds the view's words, reward, completion and tap. The outer subscription
 * lives as long as the given disposer.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Toaster;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>Shows a slot's current task in a slot view and opens the task's details when the slot is tapped.</summary>
public sealed class TaskSlotController
{
    public TaskSlotController(
        Engine.Interface.Element parent, ITaskModel model, IViewPool<TaskSlotView> slots,
        IFactory<TaskActionView, ITaskModel, IDisposer, TaskActionController> actions, ITaskData data,
        ITaskDetailsSelectionModel details, IGameItemVisualResourcesProvider rewards, ICityVisualResourcesProvider cityVisuals,
        ILocalizationService localization, IDisposer disposer)
    {
        var lifecycle = CustomLifecycle.Create(disposer);
        model.CurrentTask().Subscribe(current =>
        {
            // An emptied slot returns before the reset, so the last view and its bindings stay
            // until another task arrives.
            if (current.IsNotPresent)
                return;
            lifecycle.Reset();
            var (taskKey, action) = current.ValueOr(default((TaskKey, ITaskActionModel)));
            var view = slots.Spawn(lifecycle);
            parent.Add(view);
            // The line limit is set at each spawn from the slot's place, 5 lines across or 3 in a
            // column; later changes come through the container's Across.
            view.Lines = TaskSlotView.LinesFor(parent.Parent is TaskSlotContainerView { Across: true });
            actions.Create(view.TaskActionView, model, lifecycle);
            var reward = data.GetTaskReward(taskKey);
            view.RewardIcon = TaskRewardDisplayController.IconOf(reward, rewards, cityVisuals);
            view.RewardAmount = "+" + NumberFormatter.MinifyFormat(reward.Amount);
            localization.CurrentLanguageCode.Subscribe(_ => view.ClaimLabel.Text = localization.Translate("Tasks.Claim"))
                .AddTo(lifecycle);
            action.IsCompleted.Subscribe(done => view.CanCollectReward = done).AddTo(lifecycle);
            // The tap passes the slot's model rather than the task key.
            view.Button.OnButtonClicked.Subscribe(_ => details.OpenFor(model)).AddTo(lifecycle);
        }).AddTo(disposer);
    }
}
