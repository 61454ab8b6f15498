/*
 * Fills the game's own task views with fixed sample values, so they can be looked at without
 * playing up to them. The HUD screen lets its base class put up the HUD, hangs a task area on it
 * and adds one container and one slot view per sample task. The details screens only fill the view
 * and texts handed to Fill, and their constructor arguments choose the language and the finished
 * or unfinished state. In both, the bar, its caption and the claim state come from matching sample
 * numbers.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tasks;

namespace Pyrelane.Playtest.Gallery;

/// <summary>The HUD's task row over the first city: a truck half bought, a claimable phone and cash still to earn.</summary>
public sealed class TaskHudScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        // Has to run first: Single below throws unless the HUD layer already holds exactly one
        // HudView.
        base.Show(root);
        var hud = root.Layer(UiLayer.Hud).Children.OfType<HudView>().Single();
        var texts = new GalleryTexts("en");
        // A key without a translation shows as the key itself, so a gap in the texts is visible on
        // the screen.
        string T(string key) => texts.GetTranslation(key) ?? key;
        var area = new TaskHudDisplayView();
        area.Construct(hud, root);
        area.IsVisible = true;
        var config = TaskSystemConfig.Shipped;
        var width = TaskSlotsDisplayView.GetSlotWidth(area.Slots.Size.X, config.MaxTaskSlots, config.TaskSlotMaxWidth, config.TaskSlotSpacing);
        (IconName Icon, string Text, double Current, double Required)[] tasks =
        [
            (IconName.ItemFireTruckBay, string.Format(texts.CurrentCulture, T("TaskHaveXYInZ"), 2, T("AreaPanel.Item.Garage.FireTruck"), T("AreaPanel.Area.Garage")), 1, 2),
            (IconName.ItemPhone, string.Format(texts.CurrentCulture, T("TaskHaveXYInZ"), 1, T("AreaPanel.Item.Lobby.Phone"), T("AreaPanel.Area.Lobby")), 1, 1),
            (IconName.Cash, string.Format(texts.CurrentCulture, T("TaskEarnX"), NumberFormatter.MinifyFormat(2500)), 900, 2500),
        ];
        // Slots count from 1, so the three tasks are placed at slots 1, 2 and 3.
        foreach (var (task, slot) in tasks.Select((t, i) => (t, i + 1)))
        {
            var container = new TaskSlotContainerView { Width = width };
            container.HorizontalPosition = TaskSlotsDisplayView.GetSlotOffset(slot, config.MaxTaskSlots, width, config.TaskSlotSpacing);
            area.Slots.SlotParentTransform.Add(container);
            var view = new TaskSlotView();
            container.SlotParentTransform.Add(view);
            view.TaskActionView.ActionIcon = task.Icon;
            view.TaskActionView.ActionText = task.Text;
            // The share done, divided as doubles: 1 of 2 gives 0.5, 1 of 1 gives 1 and 900 of 2500
            // gives 0.36.
            view.TaskActionView.Progress = (float)(task.Current / task.Required);
            view.TaskActionView.ProgressText = LocalizationService.XOutOfYMinified(task.Current, task.Required);
            view.RewardIcon = IconName.CashIdle;
            view.ClaimLabel.Text = T("Tasks.Claim");
            // Reaching the requirement exactly is enough, so of the three only the phone, at 1 of
            // 1, can be claimed.
            view.CanCollectReward = task.Current >= task.Required;
        }
    }
}

/// <summary>The details of a task, in English ready to claim and in German on its way, with the button to go there.</summary>
public class TaskDetailsPanelScreen(string languageCode = "en", bool done = true) : TextFilledPanelScreen<TaskDetailsPanelView>(languageCode)
{
    protected override void Fill(TaskDetailsPanelView view, GalleryTexts texts)
    {
        string T(string key) => texts.GetTranslation(key) ?? key;
        var required = 3.0;
        // Gives a full bar when done, otherwise 1 of 3, about a third.
        var current = done ? 3.0 : 1.0;
        view.TaskActionView.ActionIcon = IconName.ItemToilet;
        view.TaskActionView.ActionText = string.Format(
            texts.CurrentCulture, T("TaskReachLvlXonYZinA"), 5, required, T("AreaPanel.Item.Bathroom.Toilet"), T("AreaPanel.Area.Bathroom"));
        view.TaskActionView.Progress = (float)(current / required);
        view.TaskActionView.ProgressText = LocalizationService.XOutOfYMinified(current, required);
        var reward = new TaskRewardDisplayView { RewardIcon = done ? IconName.CashIdle : IconName.Gem, RewardAmount = done ? "1.5K" : "15" };
        view.TaskRewardContainerTransform.Add(reward);
        // Only the first argument follows the task's state; the second is true for both variants.
        view.SetButtonState(done, true);
    }
}

/// <summary>A German task still to be done: no claim, the button that leads to the room instead.</summary>
public sealed class TaskDetailsPanelGermanScreen() : TaskDetailsPanelScreen("de", done: false);
