using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks.Details;

/// <summary>One task close up: what it asks, how far it has come, its reward, and a button to claim it or to go to it.</summary>
public sealed class TaskDetailsPanelView : PanelView
{
    private readonly Panel _dialog;
    private readonly ReactiveButton _cover;

    public TaskDetailsPanelView()
    {
        Name = "TaskDetailsPanel";
        _cover = Kit.Dimmer();
        TaskActionView = new TaskActionView();
        TaskRewardContainerTransform = Kit.Row();
        TaskRewardContainerTransform.Name = "TaskRewardContainer";
        var rewardTitle = Term(Kit.Caption(string.Empty), "Tasks.Reward");
        var reward = Kit.Card(rewardTitle, Kit.Spacer(), TaskRewardContainerTransform);
        reward.Name = "TaskRewardCard";
        GoToButton = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.Pointer);
        GoToButton.Name = "TaskGoTo";
        ClaimButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Check);
        ClaimButton.Name = "TaskClaim";
        Term(GoToButton.Label!, "Tasks.GoTo");
        Term(ClaimButton.Label!, "Tasks.Claim");
        LockedLine = Kit.Paragraph(string.Empty).Named("TaskLockedLine");
        LockedLine.Visible = false;
        var buttons = Kit.Row(GoToButton, ClaimButton);
        buttons.Layout = StackLayout.Row(Sizes.Gap) with { Main = MainAlign.Center };
        ButtonRow = buttons;
        _dialog = Kit.Dialog(string.Empty, TaskActionView, LockedLine, reward, buttons);
        _dialog.Name = "TaskDetailsDialog";
        Term(_dialog.TitleLabel, "Tasks.Title");
        Add(_cover, _dialog);
        Style = new DefaultPanelView(this, _dialog, _dialog.CloseButton, _cover);
    }

    public TaskActionView TaskActionView { get; }

    public Element TaskRewardContainerTransform { get; }

    /// <summary>What must be built before the task can be done; hidden while nothing must.</summary>
    public Label LockedLine { get; }

    public KitButton GoToButton { get; }

    public KitButton ClaimButton { get; }

    /// <summary>The row of the two buttons; it takes no room while neither shows, so the dialog is shorter.</summary>
    public Element ButtonRow { get; }

    public void SetButtonState(bool canClaim, bool canGoTo)
    {
        ClaimButton.Visible = canClaim;
        GoToButton.Visible = canGoTo && !canClaim;
        ButtonRow.Visible = canClaim || canGoTo;
    }

    public void ToggleBackgroundInteractable(bool value) => _cover.Interactable = value;
}
