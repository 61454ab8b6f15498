using Pyrelane.Engine.Input;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// Puts one slot container per task model into the column and slides the containers as tasks are claimed: the row's
/// geometry runs down the column, so a slot after a claimed one moves up and the next task comes in from below. In a
/// window taller than wide the column would take half its width, so the slots stand in a row across the top there,
/// shared out over the width, and switch back when the window turns wide again. While the pointer stands over the
/// slots they hold still, and move once it leaves; one that arrives during a slide stops it where it is drawn. So a
/// click aimed at a task never lands on the one that slid into its place.
/// </summary>
public sealed class TaskSlotsDisplayController : IInitializable, ITickable
{
    private readonly List<(TaskSlotContainerView Container, int Previous, int Current)> _held = [];
    private readonly List<(TaskSlotContainerView Container, ITaskModel Model)> _shown = [];
    private readonly TaskHudDisplayView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IViewPool<TaskSlotContainerView> _containers;
    private readonly IFactory<Engine.Interface.Element, ITaskModel, TaskSlotController> _slots;
    private readonly ITaskSystemConfig _config;
    private readonly IDisposer _disposer;
    private readonly InputRouter _input;

    public TaskSlotsDisplayController(
        TaskHudDisplayView view, ITaskCollectionModel tasks, IViewPool<TaskSlotContainerView> containers,
        IFactory<Engine.Interface.Element, ITaskModel, TaskSlotController> slots, ITaskSystemConfig config, InputRouter input,
        IDisposer disposer)
    {
        _input = input;
        _view = view;
        _tasks = tasks;
        _containers = containers;
        _slots = slots;
        _config = config;
        _disposer = disposer;
    }

    public void Initialize()
    {
        _view.FitTo(_config);
        foreach (var model in _tasks.ActiveTaskModels)
            SetupSlot(model);
    }

    public void Tick()
    {
        FollowTheWindow();
        if (_input.IsPointerOver(_view.Slots))
            return;
        // A slide stopped by a pointer that arrived during it goes on once the pointer has left.
        foreach (var (container, _) in _shown)
            container.Release();
        if (_held.Count == 0)
            return;
        foreach (var (container, previous, current) in _held)
            AnimateSlotContainer(container, previous, current);
        _held.Clear();
    }

    /// <summary>After a resize that changes the slots' shape, every slot is put at once where it belongs in the new one.</summary>
    private void FollowTheWindow()
    {
        if (!_view.FitTo(_config))
            return;
        foreach (var (container, model) in _shown)
            Place(container, model);
    }

    private void Place(TaskSlotContainerView container, ITaskModel model)
    {
        container.Across = _view.Slots.Across;
        container.Width = _view.Slots.CardWidth(_config.MaxTaskSlots);
        container.SnapTo(Offset(model.TaskSlot.Value));
    }

    private float Offset(int slot) => _view.Slots.SlotOffset(slot, _config.MaxTaskSlots);

    private TaskSlotContainerView SpawnSlotContainer(ITaskModel model)
    {
        var container = _containers.Spawn(_disposer);
        container.HoldWhile = () => _input.IsPointerOver(_view.Slots);
        _view.Slots.SlotParentTransform.Add(container);
        Place(container, model);
        container.Alpha = 1;
        _shown.Add((container, model));
        return container;
    }

    /// <summary>A slot moving up slides from where it stood; a slot given a new task comes in from one slot below.</summary>
    private void AnimateSlotContainer(TaskSlotContainerView container, int previous, int current)
    {
        var start = current < previous ? Offset(previous) : Offset(current + 1);
        container.AnimatePosition(start, Offset(current), current >= previous, _config.NewTaskAnimationDelay);
    }

    /// <summary>
    /// Slides a slot now, or once the pointer leaves the column. A held slot that gets a new task waits out of the
    /// row, below its end, so nothing clickable stands where its claimed task was.
    /// </summary>
    private void Move(TaskSlotContainerView container, int previous, int current)
    {
        var waiting = _held.FindIndex(h => ReferenceEquals(h.Container, container));
        if (waiting >= 0)
        {
            previous = _held[waiting].Previous;
            _held.RemoveAt(waiting);
        }

        if (!_input.IsPointerOver(_view.Slots))
        {
            AnimateSlotContainer(container, previous, current);
            return;
        }

        if (current >= previous)
            container.RowPosition = Offset(current + 1);
        _held.Add((container, previous, current));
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
                Move(container, p, current);

            previous = current;
        }).AddTo(_disposer);
        model.OnTaskRewardCollected.Subscribe(_ => container.Hide()).AddTo(_disposer);
    }
}
