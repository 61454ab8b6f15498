using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.FireEmergency.Panels;

/// <summary>One chest slot in the panel's chest row: the chest, and what the player can do with it now.</summary>
public sealed class FireEmergencyChestSlotView : KitButton
{
    public FireEmergencyChestSlotView()
        : base(ButtonLook.Plain, Sizes.TileRadius)
    {
        Name = "ChestSlot";
        Width = Sizes.TileWidth;
        Height = Sizes.TileHeight + Sizes.LargeGap;
        Content.Layout = StackLayout.Column(Sizes.SmallGap / 2, CrossAlign.Center) with { Main = MainAlign.Center };
        Content.Anchors = Anchors.Stretch;
        EmptyGroup = Kit.Icon(IconName.Chest, Sizes.Icon);
        EmptyGroup.Alpha = 0.3f;
        EmptyGroup.Name = "Empty";
        ChestImage = Kit.Icon(IconName.Chest, Sizes.Icon);
        ChestImage.Name = "Chest";
        // The slot's words stand on the face of its state's colour: outlined, as a button's label, they read on each.
        StateText = Kit.Text(string.Empty, TextLooks.SlotState);
        StateText.Name = "State";
        // The time left stays on one line in every language, smaller where it runs long.
        TimerText = Kit.Text(string.Empty, TextLooks.SlotTime);
        TimerText.Name = "Timer";
        CostText = Kit.Text(string.Empty, TextLooks.SlotState);
        CostText.Name = "Cost";
        ChestGroup = Kit.Column(ChestImage, StateText, TimerText, CostText);
        Content.Add(EmptyGroup, ChestGroup);
        SetState(ChestSlotState.Empty, string.Empty);
    }

    public Icon EmptyGroup { get; }

    public Element ChestGroup { get; }

    public Icon ChestImage { get; }

    /// <summary>The state's own words: locked, start, queue, queued, open.</summary>
    public Label StateText { get; }

    public Label TimerText { get; }

    public Label CostText { get; }

    public ChestSlotState SlotState { get; private set; }

    /// <summary>Where a lesson points at this slot.</summary>
    public Element TutorialAnchorButton => this;

    /// <summary>Shows the parts of <paramref name="state"/> with <paramref name="stateText"/> as its words.</summary>
    public void SetState(ChestSlotState state, string stateText)
    {
        SlotState = state;
        Look = state switch
        {
            ChestSlotState.Empty => ButtonLook.Plain,
            ChestSlotState.NotReady => ButtonLook.Secondary,
            ChestSlotState.CanBeQueued or ChestSlotState.CanBeStarted => ButtonLook.Accent,
            ChestSlotState.InProgress or ChestSlotState.InQueue => ButtonLook.Primary,
            ChestSlotState.Done => ButtonLook.Premium,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "No such slot state"),
        };
        EmptyGroup.Visible = state == ChestSlotState.Empty;
        ChestGroup.Visible = state != ChestSlotState.Empty;
        TimerText.Visible = state == ChestSlotState.InProgress;
        CostText.Visible = state == ChestSlotState.InProgress;
        StateText.Visible = state != ChestSlotState.InProgress && state != ChestSlotState.Empty;
        StateText.Text = stateText;
    }
}
