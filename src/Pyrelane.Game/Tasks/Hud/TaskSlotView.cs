using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// One task in the HUD's column of slim cards: its icon, words and progress while open; once done, the reward that
/// waits and the word to claim it. A tap opens its details.
/// </summary>
public sealed class TaskSlotView : Element
{
    /// <summary>How many lines a task's words take in a slot.</summary>
    public const int TextLines = 3;

    /// <summary>How many lines a task's words take in a slot of a row across a tall window, where slots are narrower.</summary>
    public const int TextLinesAcross = 5;

    /// <summary>The room round a slot's content.</summary>
    public const float Inset = 14;

    /// <summary>The height of one slot.</summary>
    public const float SlotHeight = (TextLines * TaskActionView.LineHeight) + 6 + TaskActionView.BarHeight + (2 * Inset);

    /// <summary>How many lines a task's words take in a row across (<paramref name="across"/>) or down a column.</summary>
    public static int LinesFor(bool across) => across ? TextLinesAcross : TextLines;

    /// <summary>The height of one slot in a row across (<paramref name="across"/>) or down a column.</summary>
    public static float HeightFor(bool across) =>
        (LinesFor(across) * TaskActionView.LineHeight) + 6 + TaskActionView.BarHeight + (2 * Inset);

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
        _unclaimable = Backing(BoxLooks.Paper);
        _claimable = Backing(BoxLooks.Highlight);
        TaskActionView = new TaskActionView(TextLines) { Anchors = new Anchors(0, 0.5f, 1, 0.5f), Pivot = new Vector2(0.5f, 0.5f) };
        _active = new Element { Name = "ActiveTask", Anchors = Anchors.Stretch, Padding = Insets.All(Inset) };
        _active.Add(TaskActionView);
        _reward = Kit.Icon(IconName.Cash, TaskActionView.IconWell);
        _reward.Name = "TaskReward";
        ClaimLabel = Kit.Text(string.Empty, TextLooks.Claim);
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

    /// <summary>How many lines the task's words may take.</summary>
    public int Lines
    {
        set => TaskActionView.Lines = value;
    }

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
        OutlineColor = BoxLooks.Outline,
        OutlineWidth = Sizes.Outline,
        CornerRadius = Sizes.TileRadius,
        HitTest = HitTest.None,
    };
}
