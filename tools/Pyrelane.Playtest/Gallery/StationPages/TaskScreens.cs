using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tasks.Toaster;
using Pyrelane.Playtest.Gallery.ShellPages;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>
/// The HUD's task column over the first city: toilets to raise in the second station (the longest words a task has),
/// a phone bought and waiting to be claimed, and cash still to earn, in the language given.
/// </summary>
public class TaskHudScreen(string languageCode = "en") : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var hud = root.Layer(UiLayer.Hud).Children.OfType<HudView>().Single();
        var texts = new GalleryTexts(languageCode);
        string T(string key) => texts.GetTranslation(key) ?? key;
        var area = new TaskHudDisplayView();
        area.Construct(hud, root);
        area.IsVisible = true;
        var config = TaskSystemConfig.Shipped;
        area.Slots.FitTo(config, root);
        (IconName Icon, string Text, double Current, double Required)[] tasks =
        [
            (IconName.ItemToilet, string.Format(texts.CurrentCulture, T("TaskReachLvlXonYZinA"), 5, 3,
                T("Tasks.Plural.AreaPanel.Item.Bathroom.Toilet"), $"{T("FireStation")} 2 {T("AreaPanel.Area.Bathroom")}"), 1, 3),
            // One of the longest sentences in German, which shrinks to stay in its three lines.
            (IconName.ItemAmbulanceBay, string.Format(texts.CurrentCulture, T("TaskUpgradeXYForZLvlInA"), T("AreaPanel.Area.MedicalGarage"),
                T("AreaPanel.Item.MedicalGarage.Ambulance"), 3, $"{T("FireStation")} 2"), 2, 3),
            (IconName.Cash, string.Format(texts.CurrentCulture, T("TaskEarnX"), NumberFormatter.MinifyFormat(2500)), 900, 2500),
        ];
        foreach (var (task, slot) in tasks.Select((t, i) => (t, i + 1)))
        {
            var container = new TaskSlotContainerView { Across = area.Slots.Across, Width = area.Slots.CardWidth(config.MaxTaskSlots) };
            container.RowPosition = area.Slots.SlotOffset(slot, config.MaxTaskSlots);
            area.Slots.SlotParentTransform.Add(container);
            var view = new TaskSlotView();
            container.SlotParentTransform.Add(view);
            view.Lines = TaskSlotView.LinesFor(area.Slots.Across);
            view.TaskActionView.ActionIcon = task.Icon;
            view.TaskActionView.ActionText = task.Text;
            view.TaskActionView.Progress = (float)(task.Current / task.Required);
            view.TaskActionView.ProgressText = LocalizationService.XOutOfYMinified(task.Current, task.Required);
            view.RewardIcon = IconName.CashIdle;
            view.RewardAmount = "+" + NumberFormatter.MinifyFormat(1500);
            view.ClaimLabel.Text = T("Tasks.Claim");
            view.CanCollectReward = task.Current >= task.Required;
        }
    }
}

/// <summary>The HUD's task column in German, whose words run longer.</summary>
public sealed class TaskHudGermanScreen() : TaskHudScreen("de");

/// <summary>The details of a task, in English ready to claim and in German on its way, with the button to go there.</summary>
public class TaskDetailsPanelScreen(string languageCode = "en", bool done = true) : TextFilledPanelScreen<TaskDetailsPanelView>(languageCode)
{
    protected override void Fill(TaskDetailsPanelView view, GalleryTexts texts)
    {
        string T(string key) => texts.GetTranslation(key) ?? key;
        var required = 3.0;
        var current = done ? 3.0 : 1.0;
        view.TaskActionView.ActionIcon = IconName.ItemToilet;
        view.TaskActionView.ActionText = string.Format(
            texts.CurrentCulture, T("TaskReachLvlXonYZinA"), 5, required, T("Tasks.Plural.AreaPanel.Item.Bathroom.Toilet"), T("AreaPanel.Area.Bathroom"));
        view.TaskActionView.Progress = (float)(current / required);
        view.TaskActionView.ProgressText = LocalizationService.XOutOfYMinified(current, required);
        var reward = new TaskRewardDisplayView { RewardIcon = done ? IconName.CashIdle : IconName.Gem, RewardAmount = done ? "1.5K" : "15" };
        view.TaskRewardContainerTransform.Add(reward);
        view.SetButtonState(done, true);
    }
}

/// <summary>A German task still to be done: no claim, the button that leads to the room instead.</summary>
public sealed class TaskDetailsPanelGermanScreen() : TaskDetailsPanelScreen("de", done: false);

/// <summary>
/// A task of the second station whose room stands in the ambulance wing not yet built, as its slot opens it: the line
/// under it says to build the wing first.
/// </summary>
public class TaskDetailsWingFirstScreen(string languageCode = "en") : PlayedPanelScreen(languageCode)
{
    public override Type? PanelView => typeof(TaskDetailsPanelView);

    protected override void Open(Driver.GameDriver game, Foundation.Scopes.Scope level)
    {
        var unlock = level.Resolve<Game.FireStation.IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        level.Resolve<Game.Currencies.ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        game.Advance(TimeSpan.FromSeconds(2));
        var task = level.Resolve<ITaskCollectionModel>().ActiveTaskModels[0];
        task.TaskKey.Value = Foundation.Optionals.Optional.Of(new TaskKey(2, 19));
        game.Frames();
        var text = task.GetTaskDescription(new TaskKey(2, 19), false);
        game.Click(game.Interface.ShownElements().OfType<TaskSlotView>().Single(s => s.TaskActionView.ActionText == text).Button);
        game.Advance(TimeSpan.FromSeconds(1));
    }
}

/// <summary>The same task in German.</summary>
public sealed class TaskDetailsWingFirstGermanScreen() : TaskDetailsWingFirstScreen("de");
