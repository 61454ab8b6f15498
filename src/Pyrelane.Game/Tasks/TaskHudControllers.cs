using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks;

/// <summary>
/// Shows the task area while a task is to be had, the task system is not held back and neither a full-screen panel
/// nor the area panel covers the city.
/// </summary>
public sealed class TaskHudDisplayController : IInitializable
{
    private readonly TaskHudDisplayView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IFeatureBlockerCollectionModel _blockers;
    private readonly IOpenedPanelProvider _panels;
    private readonly IDisposer _disposer;

    public TaskHudDisplayController(
        TaskHudDisplayView view, ITaskCollectionModel tasks, IFeatureBlockerCollectionModel blockers, IOpenedPanelProvider panels,
        IDisposer disposer)
    {
        _view = view;
        _tasks = tasks;
        _blockers = blockers;
        _panels = panels;
        _disposer = disposer;
    }

    public void Initialize()
    {
        var blocked = _blockers[FeatureId.TaskSystem].IsBlocked;
        _tasks.NumberOfValidActiveTasks.CombineLatest(blocked, _panels.ObserveAnyFullscreenOpaquePanelOpened())
            .Subscribe((count, isBlocked, fullscreen) => _view.IsVisible =
                count >= 1 && !isBlocked && !fullscreen && !_panels.IsPanelOpened<AreaInfoPanelView>())
            .AddTo(_disposer);
        _panels.ObserveIsPanelOpened<AreaInfoPanelView>().Subscribe(open => _view.IsVisible =
                !open && !blocked.Value && _tasks.NumberOfValidActiveTasks.Value > 0)
            .AddTo(_disposer);
        _disposer.OnDisposal(() =>
        {
            _view.IsVisible = false;
            _view.ResetSortingLayerId();
        });
    }
}

/// <summary>
/// Puts one slot container per task model into the column and slides the containers as tasks are claimed: the row's
/// geometry runs down the column, so a slot after a claimed one moves up and the next task comes in from below.
/// </summary>
public sealed class TaskSlotsDisplayController : IInitializable
{
    private readonly TaskHudDisplayView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IViewPool<TaskSlotContainerView> _containers;
    private readonly IFactory<Engine.Interface.Element, ITaskModel, TaskSlotController> _slots;
    private readonly ITaskSystemConfig _config;
    private readonly IDisposer _disposer;

    public TaskSlotsDisplayController(
        TaskHudDisplayView view, ITaskCollectionModel tasks, IViewPool<TaskSlotContainerView> containers,
        IFactory<Engine.Interface.Element, ITaskModel, TaskSlotController> slots, ITaskSystemConfig config, IDisposer disposer)
    {
        _view = view;
        _tasks = tasks;
        _containers = containers;
        _slots = slots;
        _config = config;
        _disposer = disposer;
    }

    public void Initialize()
    {
        _view.Slots.FitTo(_config);
        foreach (var model in _tasks.ActiveTaskModels)
            SetupSlot(model);
    }

    private float Length => TaskSlotsDisplayView.GetSlotWidth(
        _view.Slots.Size.Y, _config.MaxTaskSlots, TaskSlotView.SlotHeight, _config.TaskSlotSpacing);

    private float Offset(int slot) => TaskSlotsDisplayView.GetSlotOffset(slot, _config.MaxTaskSlots, Length, _config.TaskSlotSpacing);

    private TaskSlotContainerView SpawnSlotContainer(ITaskModel model)
    {
        var container = _containers.Spawn(_disposer);
        _view.Slots.SlotParentTransform.Add(container);
        container.Width = _config.TaskSlotMaxWidth;
        container.RowPosition = Offset(model.TaskSlot.Value);
        container.Alpha = 1;
        return container;
    }

    /// <summary>A slot moving up slides from where it stood; a slot given a new task comes in from one slot below.</summary>
    private void AnimateSlotContainer(TaskSlotContainerView container, int previous, int current)
    {
        var start = current < previous ? Offset(previous) : Offset(current + 1);
        container.AnimatePosition(start, Offset(current), current >= previous, _config.NewTaskAnimationDelay);
    }

    private void SetupSlot(ITaskModel model)
    {
        var container = SpawnSlotContainer(model);
        _slots.Create(container.SlotParentTransform, model);
        // A slot without a task keeps its container out of sight: it may be given a task again later in the level.
        model.TaskKey.Subscribe(key => container.Visible = key.IsPresent).AddTo(_disposer);
        int? previous = null;
        model.TaskSlot.Subscribe(current =>
        {
            if (previous is { } p)
                AnimateSlotContainer(container, p, current);

            previous = current;
        }).AddTo(_disposer);
        model.OnTaskRewardCollected.Subscribe(_ => container.Hide()).AddTo(_disposer);
    }
}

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
            if (current.IsNotPresent)
                return;
            lifecycle.Reset();
            var (taskKey, action) = current.ValueOr(default((TaskKey, ITaskActionModel)));
            var view = slots.Spawn(lifecycle);
            parent.Add(view);
            actions.Create(view.TaskActionView, model, lifecycle);
            var reward = data.GetTaskReward(taskKey);
            view.RewardIcon = TaskRewardDisplayController.IconOf(reward, rewards, cityVisuals);
            view.RewardAmount = "+" + NumberFormatter.MinifyFormat(reward.Amount);
            localization.CurrentLanguageCode.Subscribe(_ => view.ClaimLabel.Text = localization.GetTranslation("Tasks.Claim") ?? "Tasks.Claim")
                .AddTo(lifecycle);
            action.IsCompleted.Subscribe(done => view.CanCollectReward = done).AddTo(lifecycle);
            view.Button.OnButtonClicked.Subscribe(_ => details.OpenFor(model)).AddTo(lifecycle);
        }).AddTo(disposer);
    }
}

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

/// <summary>Shows one reward's icon and amount under a parent for the life of its owner.</summary>
public sealed class TaskRewardDisplayController
{
    public TaskRewardDisplayController(
        Engine.Interface.Element parent, IRewardItem<GameItemType> reward, IDisposer disposer, IViewPool<TaskRewardDisplayView> views,
        IGameItemVisualResourcesProvider rewards, ICityVisualResourcesProvider cityVisuals)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(reward);
        View = views.Spawn(disposer);
        parent.Add(View);
        View.RewardIcon = IconOf(reward, rewards, cityVisuals);
        View.RewardAmount = NumberFormatter.MinifyFormat(reward.Amount);
    }

    public TaskRewardDisplayView View { get; }

    /// <summary>Cash shows the city's own notes; anything else its reward picture.</summary>
    public static IconName IconOf(
        IRewardItem<GameItemType> reward, IGameItemVisualResourcesProvider rewards, ICityVisualResourcesProvider cityVisuals) =>
        reward.GameItemType == GameItemType.Cash ? cityVisuals.GetCurrentCashSprite() : rewards.GetRewardSprite(reward);
}
