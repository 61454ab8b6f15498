using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// The column the task slots stand in, down from the top right under the resource bar, or in a tall window the row
/// they stand in across it; each slot is placed by its own offset from the row's middle, so the slots slide up (or
/// left) as a task is claimed.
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

    /// <summary>Whether the slots stand in a row across the window rather than down the right-hand column.</summary>
    public bool Across { get; private set; }

    /// <summary>
    /// Makes the column as wide as one slot and as long as all of them with their gaps; in a window taller than wide,
    /// where that column would take half the width, a row as wide as the HUD's frame inside its margins and as tall
    /// as a slot. Says whether the shape changed.
    /// </summary>
    public bool FitTo(ITaskSystemConfig config, InterfaceRoot? root = null)
    {
        ArgumentNullException.ThrowIfNull(config);
        var canvas = root?.CanvasSize ?? Vector2.Zero;
        var across = canvas.X < canvas.Y;
        var insets = root?.SafeInsets ?? default;
        var size = across
            ? new Vector2(canvas.X - insets.Left - insets.Right - (2 * Sizes.ScreenMargin), TaskSlotView.HeightFor(across: true))
            : new Vector2(TaskLooks.SlotWidth, GetRowLength(config.MaxTaskSlots, TaskSlotView.SlotHeight, TaskLooks.SlotSpacing));
        var changed = across != Across || size != Size;
        Across = across;
        Size = size;
        return changed;
    }

    /// <summary>How wide a slot's card stands: shared out over the row across, as wide as the column down it.</summary>
    public float CardWidth(int slots) => Across ? SlotLength(slots) : TaskLooks.SlotWidth;

    /// <summary>How far slot <paramref name="slot"/> (counted from 1) of <paramref name="slots"/> sits from the middle.</summary>
    public float SlotOffset(int slot, int slots) => GetSlotOffset(slot, slots, SlotLength(slots), TaskLooks.SlotSpacing);

    private float SlotLength(int slots) => Across
        ? GetSlotWidth(Size.X, slots, TaskLooks.SlotWidth, TaskLooks.SlotSpacing)
        : GetSlotWidth(Size.Y, slots, TaskSlotView.SlotHeight, TaskLooks.SlotSpacing);

    /// <summary>The length of a row of <paramref name="slots"/> slots of <paramref name="slotLength"/> with their gaps.</summary>
    public static float GetRowLength(int slots, float slotLength, float spacing) => (slots * slotLength) + ((slots - 1) * spacing);

    /// <summary>The length of one slot along the row: the row shared out, less the gaps, never more than the longest slot.</summary>
    public static float GetSlotWidth(float rowWidth, int slots, float maxWidth, float spacing) =>
        MathF.Min(maxWidth, rowWidth / slots - spacing * (slots - 1) / slots);

    /// <summary>How far slot <paramref name="slot"/> (counted from 1) sits from the row's middle.</summary>
    public static float GetSlotOffset(int slot, int slots, float width, float spacing) =>
        (slot - 1 + (slots - 1) * -0.5f) * (width + spacing);
}
