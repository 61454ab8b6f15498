using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Game.Tasks;

/// <summary>How many task slots a city shows, how the HUD column is laid out and how open and done tasks are coloured.</summary>
public interface ITaskSystemConfig
{
    int MaxTaskSlots { get; }

    /// <summary>The width of a slot's card in the HUD column.</summary>
    float TaskSlotMaxWidth { get; }

    float TaskSlotSpacing { get; }

    /// <summary>Seconds a slot waits before its next task slides in.</summary>
    float NewTaskAnimationDelay { get; }

    SKColor GetTaskIconColor(bool isCompleted);

    SKColor GetTaskIconBackgroundColor(bool isCompleted);

    (SKColor From, SKColor To) GetTaskProgressionToasterGradient(bool isCompleted);

    SKColor GetTaskRewardBackgroundColor(bool isHighlighted);

    (float Width, float Height) GetTaskRewardDisplaySize(bool isHighlighted);
}

/// <summary>The shipped task layout and colours: three slots, amber while open, green once done.</summary>
public sealed record TaskSystemConfig(
    int MaxTaskSlots,
    float TaskSlotMaxWidth,
    float TaskSlotSpacing,
    float NewTaskAnimationDelay,
    SKColor TaskIconDefaultColor,
    SKColor TaskIconCompletedColor,
    SKColor TaskIconBackgroundDefaultColor,
    SKColor TaskIconBackgroundCompletedColor,
    (SKColor From, SKColor To) TaskProgressionToasterDefaultGradient,
    (SKColor From, SKColor To) TaskProgressionToasterCompletedGradient,
    SKColor TaskRewardDefaultBackgroundColor,
    SKColor TaskRewardHighlightedBackgroundColor,
    (float Width, float Height) TaskRewardDefaultDisplaySize,
    (float Width, float Height) TaskRewardHighlightedDisplaySize) : ITaskSystemConfig
{
    public static TaskSystemConfig Shipped { get; } = new(
        MaxTaskSlots: 3,
        TaskSlotMaxWidth: 450,
        TaskSlotSpacing: 16,
        NewTaskAnimationDelay: 0.35f,
        TaskIconDefaultColor: Colors.Ink,
        TaskIconCompletedColor: Colors.White,
        TaskIconBackgroundDefaultColor: Colors.Paper,
        TaskIconBackgroundCompletedColor: Swatch.Green.Face,
        TaskProgressionToasterDefaultGradient: (Swatch.Amber.Face, Swatch.Amber.Lip),
        TaskProgressionToasterCompletedGradient: (Swatch.Green.Face, Swatch.Green.Lip),
        TaskRewardDefaultBackgroundColor: Colors.Card,
        TaskRewardHighlightedBackgroundColor: Colors.Highlight,
        TaskRewardDefaultDisplaySize: (150, 150),
        TaskRewardHighlightedDisplaySize: (190, 190));

    public SKColor GetTaskIconColor(bool isCompleted) => isCompleted ? TaskIconCompletedColor : TaskIconDefaultColor;

    public SKColor GetTaskIconBackgroundColor(bool isCompleted) =>
        isCompleted ? TaskIconBackgroundCompletedColor : TaskIconBackgroundDefaultColor;

    public (SKColor From, SKColor To) GetTaskProgressionToasterGradient(bool isCompleted) =>
        isCompleted ? TaskProgressionToasterCompletedGradient : TaskProgressionToasterDefaultGradient;

    public SKColor GetTaskRewardBackgroundColor(bool isHighlighted) =>
        isHighlighted ? TaskRewardHighlightedBackgroundColor : TaskRewardDefaultBackgroundColor;

    public (float Width, float Height) GetTaskRewardDisplaySize(bool isHighlighted) =>
        isHighlighted ? TaskRewardHighlightedDisplaySize : TaskRewardDefaultDisplaySize;
}
