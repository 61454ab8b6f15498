using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.Tasks;

/// <summary>The row the task slots stand in; each slot is placed by its own offset from the row's middle.</summary>
public sealed class TaskSlotsDisplayView : Element
{
    public TaskSlotsDisplayView()
    {
        Name = "TaskSlots";
        Size = new(Art.Kit.Sizes.Column - 2 * Art.Kit.Sizes.ScreenMargin, TaskSystemConfig.SlotHeight);
        Fit = Fit.None;
        SlotParentTransform = new Element { Name = "TaskSlotParent", Anchors = Anchors.Stretch };
        Add(SlotParentTransform);
    }

    public Element SlotParentTransform { get; }

    /// <summary>The width of one slot: the row shared out, less the gaps, never more than the widest slot.</summary>
    public static float GetSlotWidth(float rowWidth, int slots, float maxWidth, float spacing) =>
        MathF.Min(maxWidth, rowWidth / slots - spacing * (slots - 1) / slots);

    /// <summary>How far slot <paramref name="slot"/> (counted from 1) sits from the row's middle.</summary>
    public static float GetSlotOffset(int slot, int slots, float width, float spacing) =>
        (slot - 1 + (slots - 1) * -0.5f) * (width + spacing);
}
