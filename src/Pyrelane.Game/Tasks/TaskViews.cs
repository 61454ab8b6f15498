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

    /// <summary>The height of one line of a task's words.</summary>
    public const float LineHeight = 37;

    /// <summary>The side of the round well the task's icon sits in.</summary>
    public const float IconWell = Sizes.Icon;

    /// <summary>The height of the labelled progress bar.</summary>
    public const float BarHeight = 46;

    /// <param name="lines">
    /// How many lines the words may take; they shrink to fit, so a slot keeps its height. Without a limit the words
    /// take what they need.
    /// </param>
    public TaskActionView(int? lines = null)
    {
        Name = "TaskAction";
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        Fit = Fit.Height;
        _icon = Kit.Icon(IconName.Star, IconWell - (2 * Sizes.SmallGap));
        _icon.Name = "TaskIcon";
        var well = new Box
        {
            Name = "TaskIconWell",
            Size = new Vector2(IconWell),
            Fit = Fit.None,
            Color = Colors.Card,
            CornerRadius = IconWell / 2,
            HitTest = HitTest.None,
            Layout = StackLayout.Row() with { Main = MainAlign.Center, Cross = CrossAlign.Center },
        };
        well.Add(_icon);
        _text = Kit.Text(string.Empty, TextLooks.Muted with { Color = Colors.Ink, MinSize = 30, Size = 31 });
        _text.Name = "TaskText";
        if (lines is { } count)
        {
            _text.Height = count * LineHeight;
            _text.Fit = Fit.None;
            // The longest sentences, of a later station in German, shrink a little further to stay in their lines.
            _text.Style = _text.Style with { MinSize = 28 };
        }

        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        var words = Kit.Column(_text, _bar).Grow();
        words.Layout = StackLayout.Column(6);
        words.Fit = Fit.Height;
        Add(well, words);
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

/// <summary>
/// One task in the HUD's column of slim cards: its icon, words and progress while open; once done, the reward that
/// waits and the word to claim it. A tap opens its details.
/// </summary>
public sealed class TaskSlotView : Element
{
    /// <summary>How many lines a task's words take in a slot.</summary>
    public const int TextLines = 3;

    /// <summary>The room round a slot's content.</summary>
    public const float Inset = 14;

    /// <summary>The height of one slot.</summary>
    public const float SlotHeight = (TextLines * TaskActionView.LineHeight) + 6 + TaskActionView.BarHeight + (2 * Inset);

    private readonly Box _unclaimable;
    private readonly Box _claimable;
    private readonly Element _active;
    private readonly Element _completed;
    private readonly Icon _reward;
    private readonly Label _rewardAmount;

    public TaskSlotView()
    {
        Name = "TaskSlot";
        Anchors = Anchors.Stretch;
        Button = new ReactiveButton { Name = "TaskSlotButton", Anchors = Anchors.Stretch };
        _unclaimable = Backing(Colors.Paper);
        _claimable = Backing(Colors.Highlight);
        TaskActionView = new TaskActionView(TextLines) { Anchors = new Anchors(0, 0.5f, 1, 0.5f), Pivot = new Vector2(0.5f, 0.5f) };
        _active = new Element { Name = "ActiveTask", Anchors = Anchors.Stretch, Padding = Insets.All(Inset) };
        _active.Add(TaskActionView);
        _reward = Kit.Icon(IconName.Cash, TaskActionView.IconWell);
        _reward.Name = "TaskReward";
        ClaimLabel = Kit.Text(string.Empty, TextLooks.Heading with { Size = 40, Wrap = false, MinSize = 30 });
        ClaimLabel.Name = "TaskClaim";
        _rewardAmount = Kit.Text(string.Empty, TextLooks.DarkPrice);
        _rewardAmount.Name = "TaskRewardAmount";
        var words = Kit.Column(ClaimLabel, _rewardAmount);
        words.Layout = StackLayout.Column(0);
        words.Fit = Fit.Both;
        _completed = Kit.Row(_reward, words);
        _completed.Name = "CompletedTask";
        _completed.At(Anchors.Left, Inset);
        _completed.Pivot = new Vector2(0, 0.5f);
        _completed.Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Center);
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

    /// <summary>How much of the reward waits, shown under the word to claim it.</summary>
    public string RewardAmount
    {
        get => _rewardAmount.Text;
        set => _rewardAmount.Text = value;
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

/// <summary>The place of one slot in the column, which slides and fades as the column moves on.</summary>
public sealed class TaskSlotContainerView : Element
{
    private TweenRunner? _tweens;
    private Tween? _running;

    public TaskSlotContainerView()
    {
        Name = "TaskSlotContainer";
        Anchors = Anchors.Center;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(TaskSystemConfig.Shipped.TaskSlotMaxWidth, TaskSlotView.SlotHeight);
        Fit = Fit.None;
        SlotParentTransform = new Element { Name = "TaskSlotParent", Anchors = Anchors.Stretch };
        Add(SlotParentTransform);
    }

    public Element SlotParentTransform { get; }

    public new float Width
    {
        set => Size = new Vector2(value, Size.Y);
    }

    /// <summary>How far the slot sits below the column's middle.</summary>
    public float RowPosition
    {
        get => Position.Y;
        set => Position = new Vector2(0, value);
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

        sequence.Append(_tweens.To(() => RowPosition, x => RowPosition = x, target, MoveSeconds).SetEase(Ease.OutCubic));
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
