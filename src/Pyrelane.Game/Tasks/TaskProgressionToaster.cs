/*
 * Shows a task's progress as a card that slides down near the top of the screen while its room's
 * panel is open. The controller creates one item controller per task model and shows or hides the
 * whole column; each item controller takes a card from a pool and feeds it from the task's
 * streams. The card is a small state machine: its opening, opened and closing flags decide whether
 * a new fill plays at once or waits for the slide in. Cards move between a shown and a hidden
 * container, so a hidden card takes no room in the column.
 */
using System.Numerics;
using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks;

/// <summary>The column near the top where a task's progress slides in while its room's panel is open.</summary>
public sealed class TaskProgressionToasterView : Element
{
    public TaskProgressionToasterView()
    {
        Name = "TaskToaster";
        this.At(Anchors.Top, 0, Sizes.HeaderHeight + Sizes.LargeGap * 2);
        Fit = Fit.Both;
        ActiveToasterContainerTransform = new Element
        {
            Name = "TaskToastersShown",
            Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center),
            Fit = Fit.Both,
        };
        // Parks the cards that are not showing. It is invisible and left out of the layout, so
        // parked cards neither draw nor push the shown ones apart.
        InactiveToasterContainerTransform = new Element { Name = "TaskToastersHidden", Visible = false, IgnoreLayout = true };
        Add(ActiveToasterContainerTransform, InactiveToasterContainerTransform);
        // The column starts hidden; the controller shows it once it knows the number of valid
        // tasks and whether the feature is blocked.
        Visible = false;
    }

    public Element ActiveToasterContainerTransform { get; }

    public Element InactiveToasterContainerTransform { get; }

    public void SetActive(bool value) => Visible = value;

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.BelowTutorial).Add(this);
}

/// <summary>One task's toaster: it slides in, fills its bar, turns to its done look and slides out again.</summary>
public sealed class TaskProgressionToasterItemView : Element
{
    /// <summary>How long the bar takes to fill and how long the done look stays before sliding out.</summary>
    public const float ShortDelayedAnimationSeconds = 0.4f;

    private const float SlideSeconds = 0.25f;
    private static readonly Vector2 _moveIn = Vector2.Zero;
    /// <summary>
    /// Three header heights above the resting place; the card starts here when it appears and ends
    /// here when it hides.
    /// </summary>
    private static readonly Vector2 _moveOut = new(0, -(Sizes.HeaderHeight * 3));

    private readonly Box _card;
    private readonly Box _iconBackground;
    private readonly Icon _icon;
    private readonly Label _description;
    private readonly Bar _bar;
    /// <summary>
    /// The shipped rules stand in until Construct injects others, so the colours can be set before
    /// injection.
    /// </summary>
    private ITaskSystemConfig _config = TaskSystemConfig.Shipped;
    /// <summary>
    /// Null until Construct runs. Without it slides and fills jump straight to their end values.
    /// </summary>
    private TweenRunner? _tweens;
    private ILocalizationService? _localization;
    private Tween? _appear;
    private Tween? _hide;
    /// <summary>
    /// The current fill, or null when none is pending. It may be paused, waiting for the card to
    /// finish sliding in.
    /// </summary>
    private Tween? _progress;
    private Element? _activeParent;
    private Element? _inactiveParent;

    public TaskProgressionToasterItemView()
    {
        Name = "TaskToasterItem";
        Size = new Vector2(Sizes.DialogWidth - 2 * Sizes.LargeGap, TaskSlotView.SlotHeight);
        Fit = Fit.None;
        Button = new ReactiveButton { Name = "TaskToasterButton", Anchors = Anchors.Stretch };
        // The card lets hits through, so a tap anywhere on it reaches the button that contains it.
        _card = new Box
        {
            Name = "TaskToasterCard",
            Anchors = Anchors.Stretch,
            Color = Colors.Paper,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.TileRadius,
            HitTest = HitTest.None,
            Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Center),
            Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap),
        };
        _iconBackground = new Box
        {
            Name = "TaskToasterIconBacking",
            Size = new Vector2(Sizes.Icon + Sizes.Gap),
            Fit = Fit.None,
            CornerRadius = (Sizes.Icon + Sizes.Gap) / 2,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
        };
        _icon = Kit.Icon(IconName.Star, Sizes.Icon);
        _icon.At(Anchors.Center);
        _iconBackground.Add(_icon);
        _description = Kit.Text(string.Empty, TextLooks.Muted with { Color = Colors.Ink, MinSize = 30 });
        _description.Name = "TaskToasterText";
        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        var column = Kit.Column(_description, _bar).Grow();
        column.Layout = StackLayout.Column(Sizes.SmallGap / 2);
        column.Fit = Fit.Height;
        _card.Add(_iconBackground, column);
        Button.Add(_card);
        Add(Button);
    }

    public ReactiveButton Button { get; }

    public bool IsOpened { get; private set; }

    /// <summary>
    /// True from the call of Appear until the slide in ends. It can be true together with IsOpened,
    /// when Appear is called on a card that already stands open.
    /// </summary>
    public bool IsOpening { get; private set; }

    public bool IsClosing { get; private set; }

    public IconName TaskIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    public string TaskDescription
    {
        get => _description.Text;
        set => _description.Text = value;
    }

    public string ProgressText => _bar.Label!.Text;

    public float Slider => _bar.Progress;

    public void SetParents(Element active, Element inactive)
    {
        _activeParent = active;
        _inactiveParent = inactive;
    }

    /// <summary>
    /// Shows or parks the card by changing its parent, not its visibility. It does nothing before
    /// SetParents, or when the card already has the right parent.
    /// </summary>
    public void SetActive(bool active)
    {
        var parent = active ? _activeParent : _inactiveParent;
        if (parent is not null && !ReferenceEquals(Parent, parent))
            parent.Add(this);
    }

    public void Appear()
    {
        // A card on its way out is caught here. The running hide must be stopped, or its end would
        // park the card that is just coming back.
        if (IsClosing)
        {
            _hide?.Kill();
            IsClosing = false;
        }

        IsOpening = true;
        SetActive(true);
        _appear?.Kill();
        _appear = Slide(_moveOut, _moveIn, () =>
        {
            IsOpening = false;
            IsOpened = true;
            // Starts a fill that SetProgress left paused, so the player sees the bar move only
            // once the card is in place.
            _progress?.Play();
        });
    }

    /// <summary>
    /// Puts the card away at once from any state, unlike Hide, which leaves a running slide in or
    /// fill alone.
    /// </summary>
    public void ForceHide()
    {
        if (IsOpening)
        {
            _appear?.Kill();
            IsOpening = false;
            IsOpened = false;
        }

        // The fill is dropped before hiding, because its last step could otherwise call Hide a
        // second time.
        _progress?.Kill();
        _progress = null;
        Hide();
    }

    public void Hide()
    {
        IsClosing = true;
        IsOpened = false;
        _hide?.Kill();
        // Starts from the resting place, so a card caught halfway in jumps there first. It is
        // parked only when the slide ends, which keeps it visible on its way out.
        _hide = Slide(_moveIn, _moveOut, () =>
        {
            IsClosing = false;
            SetActive(false);
        });
    }

    /// <summary>
    /// Sets the bar and look at once, with no fill and no automatic hiding. The counted label is
    /// left as it is, though the done look overwrites it. With 3 of 12 the bar stands at 0.25.
    /// </summary>
    public void SetProgressSlider(double value, double requiredValue)
    {
        _bar.Progress = Share(value, requiredValue);
        SetComplete(value / requiredValue >= 1);
    }

    /// <summary>
    /// Writes the count at once but lets the bar follow as a fill. A new value replaces the running
    /// fill, so quick changes don't queue up.
    /// </summary>
    public void SetProgress(double value, double requiredValue)
    {
        _bar.Label!.Text = LocalizationService.XOutOfYMinified(value, requiredValue);
        _progress?.Kill();
        _progress = null;
        var f = Share(value, requiredValue);
        // The open look returns immediately, while the done look waits until the bar has visibly
        // reached its end.
        if (f < 1)
            SetComplete(false);
        if (_tweens is null)
        {
            _bar.Progress = f;
            if (f >= 1)
                SetComplete(true);
            return;
        }

        var sequence = _tweens.Sequence();
        sequence.Append(_tweens.To(() => _bar.Progress, p => _bar.Progress = p, f, ShortDelayedAnimationSeconds));
        sequence.AppendCallback(() =>
        {
            if (f >= 1)
                SetComplete(true);
        });
        // Holds the result for another 0.4 seconds, so a finished task starts sliding out 0.8
        // seconds after its fill began. An unfinished one stays up.
        sequence.AppendInterval(ShortDelayedAnimationSeconds);
        sequence.AppendCallback(() =>
        {
            // Cleared before hiding, so a later Appear doesn't try to play a sequence that has
            // ended.
            _progress = null;
            if (f >= 1)
                Hide();
        });
        sequence.SetUnscaled();
        _progress = sequence;
        // While the card is hidden or still sliding in, the fill is held back; the end of Appear
        // plays it.
        if (IsOpened)
            sequence.Play();
        else
            sequence.Pause();
    }

    public void SetComplete(bool completed)
    {
        _icon.Tint = _config.GetTaskIconColor(completed);
        _iconBackground.Color = _config.GetTaskIconBackgroundColor(completed);
        var (from, to) = _config.GetTaskProgressionToasterGradient(completed);
        _card.Gradient = Gradient.Between(from, to);
        // Only the done state writes the label; going back to open leaves the text to SetProgress.
        // Without a localization service the key itself is shown.
        if (completed)
            _bar.Label!.Text = _localization?.GetTranslation("Tasks.Completed") ?? "Tasks.Completed";
    }

    [Inject]
    public void Construct(TweenRunner tweens, ITaskSystemConfig config, ILocalizationService localization)
    {
        _tweens = tweens;
        _config = config;
        _localization = localization;
    }

    /// <summary>
    /// The filled part of the bar, kept from 0 to 1: 5 of 20 gives 0.25 and 30 of 20 gives 1. A
    /// requirement of zero or less counts as full.
    /// </summary>
    private static float Share(double value, double required) => required <= 0 ? 1 : (float)Math.Clamp(value / required, 0, 1);

    /// <summary>
    /// Moves the card and calls done at the end. Without a tween runner it jumps to the target,
    /// calls done before returning and gives back null, so callers must set their flags before
    /// calling it. Unscaled time keeps it independent of the game's speed.
    /// </summary>
    private Tween? Slide(Vector2 from, Vector2 to, Action done)
    {
        Position = from;
        if (_tweens is null)
        {
            Position = to;
            done();
            return null;
        }

        var tween = _tweens.To(() => Position, p => Position = p, to, SlideSeconds).SetEase(Ease.OutCubic).SetUnscaled();
        tween.OnComplete(done);
        return tween;
    }
}

/// <summary>Makes one toaster per task model and shows the whole column while a task is to be had.</summary>
public sealed class TaskProgressionToasterController : IInitializable
{
    private readonly TaskProgressionToasterView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IFeatureBlockerCollectionModel _blockers;
    private readonly IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> _items;
    private readonly IDisposer _disposer;

    public TaskProgressionToasterController(
        TaskProgressionToasterView view, ITaskCollectionModel tasks, IFeatureBlockerCollectionModel blockers,
        IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> items, IDisposer disposer)
    {
        _view = view;
        _tasks = tasks;
        _blockers = blockers;
        _items = items;
        _disposer = disposer;
    }

    public void Initialize()
    {
        // The models are walked once, so they must exist before Initialize runs; a later change of
        // task is handled inside each item controller.
        foreach (var model in _tasks.ActiveTaskModels)
            _items.Create(model, _view.ActiveToasterContainerTransform, _view.InactiveToasterContainerTransform);
        // Both conditions are checked on every change of either: two valid tasks show the column,
        // but two while blocked, or none at all, hide it.
        _tasks.NumberOfValidActiveTasks.CombineLatest(_blockers[FeatureId.TaskSystem].IsBlocked)
            .Subscribe((count, blocked) => _view.SetActive(count > 0 && !blocked)).AddTo(_disposer);
        _disposer.OnDisposal(() => _view.SetActive(false));
    }
}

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
        // Holds the subscriptions of the current task only, while the two outer ones last as long
        // as the disposer.
        var lifecycle = CustomLifecycle.Create(disposer);
        model.CurrentTask().Subscribe(current =>
        {
            if (current.IsNotPresent)
                return;
            // Ends the previous task's subscriptions first, or they would go on writing their
            // progress and words into the same card.
            lifecycle.Reset();
            var (taskKey, action) = current.ValueOr(default((TaskKey, ITaskActionModel)));
            var dto = data.GetTaskActionDto(taskKey);
            view.TaskIcon = TaskActionController.IconOf(taskKey, data, areas, config);
            view.TaskDescription = model.GetTaskDescription(taskKey, false);
            view.SetProgressSlider(action.Current.Value, action.RequiredValue);
            // A task without progress to show gets no further subscriptions, so nothing here
            // brings its card up.
            if (!action.ShouldShowProgress)
                return;
            view.Button.OnButtonClicked.Subscribe(_ => details.OpenFor(model)).AddTo(lifecycle);
            panelManagement.PanelClosed.Where(static type => type == typeof(AreaInfoPanelView)).Subscribe(_ =>
            {
                // A card already sliding out or parked is left alone, so its slide doesn't start
                // over.
                if (view.IsOpened || view.IsOpening)
                    view.ForceHide();
            }).AddTo(lifecycle);
            var areaId = new AreaId(dto.FireStationId, dto.AreaType);
            panels.ObserveIsPanelOpened<AreaInfoPanelView>().CombineLatest(focus.FocusedTask).Subscribe((open, focused) =>
            {
                // Both the station and the area type must match, so the same kind of room in
                // another station doesn't bring the card up.
                if (!open || areaPanel.AreaId != areaId)
                    return;
                // With a task in focus only that task's card shows, even if it is completed. With
                // none in focus each uncompleted task of the room qualifies.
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
            // Stops the old task's streams before putting the card away, so none of them can bring
            // it back. A visible card slides out; otherwise it is parked directly.
            lifecycle.Reset();
            if (view.IsOpened || view.IsOpening)
                view.ForceHide();
            else
                view.SetActive(false);
        }).AddTo(disposer);
    }
}
