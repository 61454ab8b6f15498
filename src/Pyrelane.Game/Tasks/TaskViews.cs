using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Tasks;

/// <summary>A task's icon, what it asks and a bar with how far it has come: in a HUD slot and in the details panel.</summary>
public sealed class TaskActionView : Element
{
    private readonly Icon _icon;
    private readonly Label _text;
    private readonly Bar _bar;

    public TaskActionView()
    {
        Name = "TaskAction";
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        Fit = Fit.Height;
        _icon = Kit.Icon(IconName.Star, Sizes.Icon);
        _icon.Name = "TaskIcon";
        _text = Kit.Text(string.Empty, TextLooks.Muted with { Color = Colors.Ink, MinSize = 30, Size = 31 });
        _text.Name = "TaskText";
        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        var column = Kit.Column(_text, _bar).Grow();
        column.Layout = StackLayout.Column(Sizes.SmallGap / 2);
        column.Fit = Fit.Height;
        Add(_icon, column);
    }

    public IconName ActionIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    public string ActionText
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    public float Progress
    {
        get => _bar.Progress;
        set => _bar.Progress = value;
    }

    public string ProgressText
    {
        get => _bar.Label!.Text;
        set => _bar.Label!.Text = value;
    }
}

/// <summary>One task in the HUD row: its action while open, its reward to claim once done; a tap opens its details.</summary>
public sealed class TaskSlotView : Element
{
    private readonly Box _unclaimable;
    private readonly Box _claimable;
    private readonly Element _active;
    private readonly Element _completed;
    private readonly Icon _reward;

    public TaskSlotView()
    {
        Name = "TaskSlot";
        Anchors = Anchors.Stretch;
        Button = new ReactiveButton { Name = "TaskSlotButton", Anchors = Anchors.Stretch };
        _unclaimable = Backing(Colors.Paper);
        _claimable = Backing(Colors.Highlight);
        TaskActionView = new TaskActionView { Anchors = Anchors.Stretch };
        _active = new Element { Name = "ActiveTask", Anchors = Anchors.Stretch, Padding = Insets.Symmetric(Sizes.SmallGap, Sizes.SmallGap) };
        _active.Add(TaskActionView);
        _reward = Kit.Icon(IconName.Cash, Sizes.Icon);
        _reward.Name = "TaskReward";
        ClaimLabel = Kit.Text(string.Empty, TextLooks.Heading with { Size = 40, Wrap = false, MinSize = 30 });
        ClaimLabel.Name = "TaskClaim";
        _completed = Kit.Row(_reward, ClaimLabel);
        _completed.Name = "CompletedTask";
        _completed.At(Anchors.Center);
        _completed.Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        Button.Add(_unclaimable, _claimable, _active, _completed);
        Add(Button);
        CanCollectReward = false;
    }

    public ReactiveButton Button { get; }

    public TaskActionView TaskActionView { get; }

    /// <summary>What the slot says once its reward waits to be claimed.</summary>
    public Label ClaimLabel { get; }

    public IconName RewardIcon
    {
        set => _reward.Sprite = Icons.Get(value);
    }

    public bool CanCollectReward
    {
        set
        {
            _completed.Visible = value;
            _claimable.Visible = value;
            _reward.Visible = value;
            _active.Visible = !value;
            _unclaimable.Visible = !value;
        }
    }

    private static Box Backing(SkiaSharp.SKColor colour) => new()
    {
        Name = "Backing",
        Anchors = Anchors.Stretch,
        Color = colour,
        OutlineColor = Colors.Ink,
        OutlineWidth = Sizes.Outline,
        CornerRadius = Sizes.TileRadius,
        HitTest = HitTest.None,
    };
}

/// <summary>The place of one slot in the row, which slides and fades as the row moves on.</summary>
public sealed class TaskSlotContainerView : Element
{
    private TweenRunner? _tweens;
    private Tween? _running;

    public TaskSlotContainerView()
    {
        Name = "TaskSlotContainer";
        Anchors = Anchors.Center;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(TaskSystemConfig.Shipped.TaskSlotMaxWidth, TaskSystemConfig.SlotHeight);
        Fit = Fit.None;
        SlotParentTransform = new Element { Name = "TaskSlotParent", Anchors = Anchors.Stretch };
        Add(SlotParentTransform);
    }

    public Element SlotParentTransform { get; }

    public new float Width
    {
        set => Size = new Vector2(value, Size.Y);
    }

    public float HorizontalPosition
    {
        get => Position.X;
        set => Position = new Vector2(value, 0);
    }

    /// <summary>Slides from <paramref name="start"/> to <paramref name="target"/>; a task coming in waits a moment and fades in.</summary>
    public void AnimatePosition(float start, float target, bool fadeIn, float delay)
    {
        _running?.Kill();
        HorizontalPosition = start;
        if (_tweens is null)
        {
            HorizontalPosition = target;
            Alpha = 1;
            return;
        }

        var sequence = _tweens.Sequence();
        if (fadeIn)
        {
            Alpha = 0;
            sequence.AppendInterval(delay);
        }

        sequence.Append(_tweens.To(() => HorizontalPosition, x => HorizontalPosition = x, target, MoveSeconds).SetEase(Ease.OutCubic));
        if (fadeIn)
            sequence.Join(_tweens.To(() => Alpha, a => Alpha = a, 1, MoveSeconds));
        sequence.SetUnscaled();
        _running = sequence;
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

/// <summary>A reward's icon and amount.</summary>
public sealed class TaskRewardDisplayView : Element
{
    private readonly Icon _icon;
    private readonly Label _amount;

    public TaskRewardDisplayView()
    {
        Name = "TaskRewardDisplay";
        Fit = Fit.Both;
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        _icon = Kit.Icon(IconName.Cash, Sizes.Icon);
        _amount = Kit.Text(string.Empty, TextLooks.DarkPrice);
        _amount.Name = "TaskRewardAmount";
        Add(_icon, _amount);
    }

    public IconName RewardIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    public string RewardAmount
    {
        get => _amount.Text;
        set => _amount.Text = value;
    }
}
