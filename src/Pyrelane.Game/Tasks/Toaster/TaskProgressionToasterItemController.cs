/*
 * Ties one pooled toaster view to one task model for the life of the disposer. The constructor
 * does all the work through two lasting subscriptions: one sets the view up for each new task, the
 * other puts it away when the slot is empty. What belongs to a single task is registered with an
 * inner lifecycle, which both subscriptions reset. The view therefore outlives its tasks, while
 * their handlers do not.
 */
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tasks.Details;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>
/// Brings a task's toaster up while the area panel shows the task's room: the focused task alone, or with none
/// focused every open task of that room that shows progress. Every closing of the area panel slides it out.
/// </summary>
public sealed class TaskProgressionToasterItemController
{
    public TaskProgressionToasterItemController(
        ITaskModel model, Element visible, Element hidden, IViewPool<TaskProgressionToasterItemView> pool, ITaskData data,
        ITaskConfig config, ICityModel city, IFireStationModels stations, ITaskFocusModel focus, ITaskDetailsSelectionModel details,
        IAreaInfoPanelConfig areas, IAreaInfoPanelModel areaPanel, IPanelManagementService panelManagement,
        IOpenedPanelProvider panels, ILocalizationService localization, IDisposer disposer)
    {
        var view = pool.Spawn(disposer);
        view.SetParents(visible, hidden);
        view.SetActive(false);
        var lifecycle = CustomLifecycle.Create(disposer);
        model.CurrentTask().Subscribe(current =>
        {
            // An empty slot is handled by the TaskKey subscription below, so there is nothing to
            // set up here.
            if (current.IsNotPresent)
                return;
            // The handlers below capture this task's key and action; without the reset, those of
            // the previous task would go on driving the same view.
            lifecycle.Reset();
            var (taskKey, action) = current.ValueOr(default((TaskKey, ITaskActionModel)));
            var dto = data.GetTaskActionDto(taskKey);
            view.TaskIcon = TaskActionController.IconOf(taskKey, data, areas, config);
            view.TaskDescription = model.GetTaskDescription(taskKey, false);
            view.SetProgressSlider(action.Current.Value, action.RequiredValue);
            // A task that shows no progress gets its icon and text but none of the subscriptions
            // below, so nothing here brings its toaster up.
            if (!action.ShouldShowProgress)
                return;
            view.Button.OnButtonClicked.Subscribe(_ => details.OpenFor(model)).AddTo(lifecycle);
            panelManagement.PanelClosed.Where(static type => type == typeof(AreaInfoPanelView)).Subscribe(_ =>
            {
                // A toaster already sliding out has both flags false, so its slide is not started
                // again.
                if (view.IsOpened || view.IsOpening)
                    view.ForceHide();
            }).AddTo(lifecycle);
            // The room is matched by the DTO's FireStationId, not by the ordered id in the task
            // key.
            var areaId = new AreaId(dto.FireStationId, dto.AreaType);
            panels.ObserveIsPanelOpened<AreaInfoPanelView>().CombineLatest(focus.FocusedTask).Subscribe((open, focused) =>
            {
                if (!open || areaPanel.AreaId != areaId)
                    return;
                // A focused task is shown even when completed, and focus on another task keeps
                // this one from appearing; completion counts only when nothing is focused.
                var show = focused.Match(k => k == taskKey, () => !action.IsCompleted.Value);
                if (show && !(view.IsOpened && view.IsOpening))
                {
                    view.Appear();
                    view.SetProgressSlider(action.Current.Value, action.RequiredValue);
                }
            }).AddTo(lifecycle);
            action.Current.Subscribe(c => view.SetProgress(c, action.RequiredValue)).AddTo(lifecycle);
            TaskModelStreams.DescriptionChanges(localization, city).Subscribe(_ => view.TaskDescription = model.GetTaskDescription(taskKey, false)).AddTo(lifecycle);
        }).AddTo(disposer);
        // A slot without a task puts its toaster away but keeps it: the slot may be given a task again.
        model.TaskKey.Subscribe(key =>
        {
            if (key.IsPresent)
                return;
            lifecycle.Reset();
            if (view.IsOpened || view.IsOpening)
                view.ForceHide();
            else
                view.SetActive(false);
        }).AddTo(disposer);
    }
}
