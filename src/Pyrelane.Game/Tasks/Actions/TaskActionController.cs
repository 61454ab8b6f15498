using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>Fills a task-action view from a task model: icon, description and progress, in the current language.</summary>
public sealed class TaskActionController
{
    public TaskActionController(
        TaskActionView view, ITaskModel model, IDisposer disposer, ICityModel city, ITaskConfig config, ITaskData data,
        IAreaInfoPanelConfig areas, ILocalizationService localization)
    {
        var lifecycle = CustomLifecycle.Create(disposer);
        model.CurrentTask().Subscribe(current =>
        {
            lifecycle.Reset();
            if (current.IsNotPresent)
                return;
            var (taskKey, action) = current.ValueOr(default((TaskKey, ITaskActionModel)));
            view.ActionIcon = IconOf(taskKey, data, areas, config);
            view.ActionText = model.GetTaskDescription(taskKey, false);
            TaskModelStreams.DescriptionChanges(localization, city).Subscribe(_ => view.ActionText = model.GetTaskDescription(taskKey, false)).AddTo(lifecycle);
            action.Progress.Subscribe(p => view.Progress = p).AddTo(lifecycle);
            action.Current.Subscribe(c => view.ProgressText = LocalizationService.XOutOfYMinified(c, action.RequiredValue)).AddTo(lifecycle);
        }).AddTo(lifecycle);
    }

    /// <summary>The room's icon of the task's item when the room has one, else the icon of the kind of task.</summary>
    public static IconName IconOf(TaskKey key, ITaskData data, IAreaInfoPanelConfig areas, ITaskConfig config)
    {
        var dto = data.GetTaskActionDto(key);
        return areas.GetItemSettings(dto.AreaType, dto.ItemType)
            .Match(static s => s.IconSprite, () => config.GetTaskIcon(data.GetTaskActionVisualizationType(key)));
    }
}
