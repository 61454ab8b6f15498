using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>The place of one slot in the row or column, which slides and fades as the slots move on.</summary>
public sealed class TaskSlotContainerView : Element
{
    private TweenRunner? _tweens;
    private Tween? _running;
    private bool _across;

    public TaskSlotContainerView()
    {
        Name = "TaskSlotContainer";
        Anchors = Anchors.Center;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(TaskLooks.SlotWidth, TaskSlotView.SlotHeight);
        Fit = Fit.None;
        SlotParentTransform = new Element { Name = "TaskSlotParent", Anchors = Anchors.Stretch };
        Add(SlotParentTransform);
    }

    public Element SlotParentTransform { get; }

    public new float Width
    {
        set => Size = new Vector2(value, Size.Y);
    }

    /// <summary>
    /// Whether the slots stand in a row across the window (a tall one) rather than down a column; a slot across is
    /// narrower, so it gives its words more lines.
    /// </summary>
    public bool Across
    {
        get => _across;
        set
        {
            _across = value;
            Size = new Vector2(Size.X, TaskSlotView.HeightFor(value));
            foreach (var slot in SlotParentTransform.Children.OfType<TaskSlotView>())
                slot.Lines = TaskSlotView.LinesFor(value);
        }
    }

    /// <summary>How far the slot sits from the row's middle: to the right across, down in a column.</summary>
    public float RowPosition
    {
        get => Across ? Position.X : Position.Y;
        set => Position = Across ? new Vector2(value, 0) : new Vector2(0, value);
    }

    /// <summary>Slides from <paramref name="start"/> to <paramref name="target"/>; a task coming in waits a moment and fades in.</summary>
    public void AnimatePosition(float start, float target, bool fadeIn, float delay)
    {
        _running?.Kill();
        RowPosition = start;
        if (_tweens is null)
        {
            RowPosition = target;
            Alpha = 1;
            return;
        }

        var sequence = _tweens.Sequence();
        if (fadeIn)
        {
            Alpha = 0;
            sequence.AppendInterval(delay);
        }
        else
        {
            // A task moving on is shown whole, though a fade-in it had begun was cut short.
            Alpha = 1;
        }

        sequence.Append(_tweens.To(() => RowPosition, x => Step(() => RowPosition = x), target, MoveSeconds).SetEase(Ease.OutCubic));
        if (fadeIn)
            sequence.Join(_tweens.To(() => Alpha, a => Step(() => Alpha = a), 1, MoveSeconds));
        sequence.SetUnscaled();
        _running = sequence;
    }

    /// <summary>Puts the slot at <paramref name="position"/> at once, ending any slide; a slide cut short leaves it shown.</summary>
    public void SnapTo(float position)
    {
        if (_running is { IsActive: true })
            Alpha = 1;
        _running?.Kill();
        RowPosition = position;
    }

    /// <summary>
    /// While this holds, a running slide stops where it stands, from the very frame it first holds: a row under the
    /// pointer keeps still, so a click lands on the task drawn there. <see cref="Release"/> lets it go on.
    /// </summary>
    public Func<bool>? HoldWhile { get; set; }

    /// <summary>Lets a slide stopped by <see cref="HoldWhile"/> go on.</summary>
    public void Release()
    {
        if (_running is { IsActive: true, IsPlaying: false } running)
            running.Play();
    }

    private void Step(Action move)
    {
        if (HoldWhile?.Invoke() == true)
            _running?.Pause();
        else
            move();
    }

    /// <summary>Snaps the fade back to its start: the slot is see-through until it slides in again.</summary>
    public void Hide()
    {
        _running?.Kill();
        Alpha = 0;
    }

    public const float MoveSeconds = 0.35f;

    [Inject]
    public void Construct(TweenRunner tweens) => _tweens = tweens;
}
