using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// The column the task slots stand in, down from the top right under the resource bar; each slot is placed by its own
/// offset from the column's middle, so the slots slide up as a task is claimed.
/// </summary>
public sealed class TaskSlotsDisplayView : Element
{
    public TaskSlotsDisplayView()
    {
        Name = "TaskSlots";
        Fit = Fit.None;
        SlotParentTransform = new Element { Name = "TaskSlotParent", Anchors = Anchors.Stretch };
        Add(SlotParentTransform);
        FitTo(TaskSystemConfig.Shipped);
    }

    public Element SlotParentTransform { get; }

    /// <summary>Makes the column as wide as one slot and as long as all of them with their gaps.</summary>
    public void FitTo(ITaskSystemConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Size = new Vector2(TaskLooks.SlotWidth, GetRowLength(config.MaxTaskSlots, TaskSlotView.SlotHeight, TaskLooks.SlotSpacing));
    }

    /// <summary>The length of a row of <paramref name="slots"/> slots of <paramref name="slotLength"/> with their gaps.</summary>
    public static float GetRowLength(int slots, float slotLength, float spacing) => (slots * slotLength) + ((slots - 1) * spacing);

    /// <summary>The length of one slot along the row: the row shared out, less the gaps, never more than the longest slot.</summary>
    public static float GetSlotWidth(float rowWidth, int slots, float maxWidth, float spacing) =>
        MathF.Min(maxWidth, rowWidth / slots - spacing * (slots - 1) / slots);

    /// <summary>How far slot <paramref name="slot"/> (counted from 1) sits from the row's middle.</summary>
    public static float GetSlotOffset(int slot, int slots, float width, float spacing) =>
        (slot - 1 + (slots - 1) * -0.5f) * (width + spacing);
}
