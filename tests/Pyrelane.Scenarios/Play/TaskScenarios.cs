using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tasks.Toaster;

namespace Pyrelane.Scenarios.Play;

/// <summary>The task column of the first city: three tasks, each leading to its item, done, claimed once and replaced.</summary>
public sealed class TaskScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Foundation.Scopes.IScope ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        return _game.Host.SceneScope(CityConfig.LevelScene(0))!;
    }

    private T Root<T>() => _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<T>();

    private static IEnumerable<Engine.Interface.Element> Ancestors(Engine.Interface.Element element)
    {
        for (var e = element.Parent; e is not null; e = e.Parent)
            yield return e;
    }

    private List<TaskSlotView> ShownSlots() => [.. _game.Interface.ShownElements().OfType<TaskSlotView>()];

    /// <summary>The first city's task row once its first truck is bought, whose claim starts the row moving.</summary>
    private IReadOnlyList<ITaskModel> RowWithTheFirstTruckBought()
    {
        var city = ReachCity();
        var truck = city.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage)
            .Where(i => i.ItemType == 1).OrderBy(i => i.UpgradeModel.Cost.Value).First();
        city.Resolve<ICashPersistence>().Add(truck.UpgradeModel.Cost.Value);
        truck.UpgradeModel.Upgrade();
        _game.Frames();
        return city.Resolve<ITaskCollectionModel>().ActiveTaskModels;
    }

    private static string Text(ITaskModel model) => model.GetTaskDescription(model.TaskKey.Value.ValueOr(TaskKey.None), false);

    private TaskSlotView SlotOf(ITaskModel model) => ShownSlots().Single(s => s.TaskActionView.ActionText == Text(model));

    private static System.Numerics.Vector2 Centre(TaskSlotView slot) => slot.Button.CanvasBounds.Center;

    [Fact]
    public void Three_tasks_lead_to_their_item_complete_pay_once_and_move_on_and_a_restart_keeps_them()
    {
        var city = ReachCity();
        var hud = Root<TaskHudDisplayView>();
        Assert.True(hud.IsShown);
        var slots = ShownSlots();
        Assert.Equal(3, slots.Count);
        Assert.All(slots, s => Assert.DoesNotContain("Tasks.", s.TaskActionView.ActionText, StringComparison.Ordinal));
        var models = city.Resolve<ITaskCollectionModel>().ActiveTaskModels;
        Assert.Equal([new TaskKey(1, 1), new TaskKey(1, 2), new TaskKey(1, 3)],
            models.Select(m => m.TaskKey.Value.ValueOr(TaskKey.None)));

        // The garage's panel shows the progress of its open task, and its first closing slides that away.
        var areaPanel = city.Resolve<IAreaInfoPanelModel>();
        areaPanel.OpenPanelForArea(new AreaId(1, AreaType.Garage), AreaInfoPanelTabType.Upgrade);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Single(_game.Interface.ShownElements().OfType<TaskProgressionToasterItemView>());
        _game.Click(Root<AreaInfoPanelView>().TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Empty(_game.Interface.ShownElements().OfType<TaskProgressionToasterItemView>());

        // The first task asks for the first fire truck; its slot opens the details, and "Go there" the garage on it.
        var first = models[0];
        var slot = slots.Single(s => s.TaskActionView.ActionText == first.GetTaskDescription(new TaskKey(1, 1), false));
        _game.Click(slot.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var details = Root<TaskDetailsPanelView>();
        Assert.True(details.IsShown);
        Assert.False(details.ClaimButton.IsShown);
        _game.Click("Go there");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(details.IsShown);
        Assert.True(Root<AreaInfoPanelView>().IsShown);
        Assert.Equal(new AreaId(1, AreaType.Garage), areaPanel.AreaId);
        var truck = city.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage)
            .Where(i => i.ItemType == 1).OrderBy(i => i.UpgradeModel.Cost.Value).First();
        Assert.Equal(truck.ItemId, areaPanel.SelectedItemId.Value.ValueOr(-1));
        // The panel hides the slots, but their room in the column stays.
        Assert.True(hud.IsShown);
        Assert.Empty(ShownSlots());

        // Buying the truck completes the task; the slot turns to its reward, and claiming pays once. Its progress card,
        // up over the garage's panel, fills, turns to its completed look and slides away.
        var toaster = Assert.Single(_game.Interface.ShownElements().OfType<TaskProgressionToasterItemView>());
        var cash = city.Resolve<ICashPersistence>();
        cash.Add(truck.UpgradeModel.Cost.Value);
        truck.UpgradeModel.Upgrade();
        _game.Frames();
        Assert.True(first.ActionModel.Value.Matches(a => a.IsCompleted.Value));
        _game.Advance(TimeSpan.FromSeconds(0.6));
        Assert.Equal(1, toaster.Slider);
        Assert.Equal(Root<ILocalizationService>().GetTranslation("Completed"), toaster.ProgressText);
        _game.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Empty(_game.Interface.ShownElements().OfType<TaskProgressionToasterItemView>());

        // The second task's only phone came free, so there is none left to point at: the lobby opens on nothing.
        foreach (var action in models[1].ActionModel.Value)
            action.Focus();
        _game.Frames();
        Assert.Equal(new AreaId(1, AreaType.Lobby), areaPanel.AreaId);
        Assert.True(areaPanel.SelectedItemId.Value.IsNotPresent);
        _game.Click(Root<AreaInfoPanelView>().TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(hud.IsShown);
        var completedSlot = ShownSlots().Single(s => s.ClaimLabel.IsShown && s.TaskActionView.ActionText == slot.TaskActionView.ActionText);
        _game.Click(completedSlot.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(details.ClaimButton.IsShown);
        var before = cash.Amount.Value;
        var reward = city.Resolve<ITaskData>().GetTaskReward(new TaskKey(1, 1));
        var banners = new List<string>();
        using var listening = Root<Game.Shell.Views.Feedback.ITextBannerService>().OnNextBannerText.Subscribe(t => banners.Add(t?.Invoke() ?? string.Empty));
        var claimedText = completedSlot.TaskActionView.ActionText;
        _game.Click(details.ClaimButton);
        // The claim says what the task was for, though the slot has moved on to its next task.
        Assert.Equal(["Task done: " + claimedText], banners);

        // A second click while the panel closes finds the slot's next task unfinished and pays nothing.
        Assert.True(details.ClaimButton.IsShown);
        _game.Click(details.ClaimButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(before + reward.Amount, cash.Amount.Value);
        var next = first.TaskKey.Value.ValueOr(TaskKey.None);
        Assert.Equal(new TaskKey(1, 4), next);
        Assert.Equal(3, first.TaskSlot.Value);
        Assert.Equal([1, 2], models.Skip(1).Select(m => m.TaskSlot.Value));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(3, ShownSlots().Count);

        // A restart keeps the collected task and every slot's task.
        _game.Restart();
        city = ReachCity();
        models = city.Resolve<ITaskCollectionModel>().ActiveTaskModels;
        Assert.Equal([new TaskKey(1, 4), new TaskKey(1, 2), new TaskKey(1, 3)],
            models.Select(m => m.TaskKey.Value.ValueOr(TaskKey.None)));
        Assert.Equal([new TaskKey(1, 1)], city.Resolve<ITaskPersistence>().CompletedTasks);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Go_there_to_an_item_the_room_is_too_small_for_opens_the_expansion_and_the_clicks_it_shows_expand_the_room_then_buy_the_item()
    {
        // The row as a player meets it later in the first city: a task for the lobby's first screen, which waits for
        // the lobby's second level, with the cash for both in hand.
        var city = ReachCity();
        var models = city.Resolve<ITaskCollectionModel>().ActiveTaskModels;
        var task = models[2];
        task.TaskKey.Value = Foundation.Optionals.Optional.Of(new TaskKey(1, 42));
        _game.Frames();
        var lobby = city.Resolve<IFireStationModels>().GetFireStation(1).AreaModelPool.GetArea(AreaType.Lobby);
        var screen = city.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby)
            .Where(i => i.ItemType == 2).OrderBy(i => i.UpgradeModel.Cost.Value).First();
        Assert.Equal(1, lobby.Level.Value);
        Assert.False(screen.UpgradeModel.AreaLevelRequirementReached.Value);
        city.Resolve<ICashPersistence>().Add(lobby.UnlockCost.Value + screen.UpgradeModel.Cost.Value);
        var areaPanel = city.Resolve<IAreaInfoPanelModel>();
        var panel = Root<AreaInfoPanelView>();

        void GoThere()
        {
            _game.Click(SlotOf(task).Button);
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click("Go there");
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        // "Go there" opens the lobby where the player can act: on its expansion, whose button takes the press.
        GoThere();
        Assert.True(panel.IsShown);
        Assert.Equal(new AreaId(1, AreaType.Lobby), areaPanel.AreaId);
        Assert.Equal(AreaInfoPanelTabType.Expand, areaPanel.CurrentTab.Value.ValueOr((AreaInfoPanelTabType)(-1)));
        Assert.True(panel.ExpandTab.UpgradeButton.IsShown);
        Assert.True(panel.ExpandTab.UpgradeButton.Interactable);

        // The screen's own card, on the items tab, says which tab grows the room.
        _game.Click(panel.GetTabButtonTutorialAnchor(AreaInfoPanelTabType.Upgrade));
        areaPanel.SelectedItemId.Value = Foundation.Optionals.Optional.Of(screen.ItemId);
        _game.Frames();
        Assert.EndsWith("> Expand the Lobby to level 2 on the Expand tab", panel.UpgradeTab.SelectedItemView.AreaLevelRequirement.Text, StringComparison.Ordinal);
        _game.Click(panel.GetTabButtonTutorialAnchor(AreaInfoPanelTabType.Expand));
        _game.Frames();

        // Expand, wait out the building, complete: the lobby grows.
        _game.Click(panel.ExpandTab.UpgradeButton);
        _game.Advance(TimeSpan.FromSeconds(lobby.SecondsLeft.Value + 1));
        _game.Click(panel.ExpandTab.UpgradeButton);
        _game.Frames();
        Assert.Equal(2, lobby.Level.Value);
        _game.Click(panel.TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));

        // The same "Go there" now lands on the screen, and its Buy button completes the task.
        GoThere();
        Assert.Equal(AreaInfoPanelTabType.Upgrade, areaPanel.CurrentTab.Value.ValueOr((AreaInfoPanelTabType)(-1)));
        Assert.Equal(screen.ItemId, areaPanel.SelectedItemId.Value.ValueOr(-1));
        Assert.True(panel.UpgradeTab.SelectedItemView.Button.Interactable);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(panel.UpgradeTab.SelectedItemView.Button);
        _game.Frames();
        Assert.True(screen.LevelModel.Unlocked.Value);
        Assert.True(task.ActionModel.Value.Matches(a => a.IsCompleted.Value));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Go_there_to_an_item_in_a_wing_not_built_yet_opens_the_wings_build_dialog_and_the_task_says_to_build_it_first()
    {
        // Riverside Station stands, its ambulance wing not yet: a task asks for the wing's first medic locker.
        var city = ReachCity();
        var station = city.Resolve<IFireStationModels>().GetFireStation(2);
        var unlock = station.FireStationUnlockModel;
        city.Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));
        var wing = station.AreaComplexModelPool.GetComplex(AreaComplexType.AmbulanceComplex);
        Assert.Equal(AreaUnlockState.Locked, wing.UnlockState.Value);
        var task = city.Resolve<ITaskCollectionModel>().ActiveTaskModels[0];
        task.TaskKey.Value = Foundation.Optionals.Optional.Of(new TaskKey(2, 19));
        _game.Frames();
        Assert.StartsWith("Have 1 Medic locker in the Medical equipment room", Text(task), StringComparison.Ordinal);

        // The task's own dialog says what comes first, and its "Go there" opens the wing's build dialog.
        _game.Click(SlotOf(task).Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var details = Root<TaskDetailsPanelView>();
        Assert.True(details.LockedLine.IsShown);
        Assert.EndsWith("Build the ambulance wing first", details.LockedLine.Text, StringComparison.Ordinal);
        _game.Click("Go there");
        _game.Advance(TimeSpan.FromSeconds(1));
        var build = Root<Game.FireStation.Panels.Construction.UnlockableAreaPanelView>();
        Assert.True(build.IsShown);
        Assert.Equal("Ambulance wing", build.Dialog.TitleLabel.Text);

        // Built, the wing's room takes the task's "Go there", and the dialog no longer says to build it.
        city.Resolve<ICashPersistence>().Cash.Value = wing.UnlockCost.Value;
        _game.Click(build.UnlockButton);
        _game.Frames();
        Assert.Equal(AreaUnlockState.Unlocking, wing.UnlockState.Value);
        wing.SetUnlockFinished();
        wing.SetUnlocked();
        _game.Click(build.Dialog.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Click(SlotOf(task).Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(details.LockedLine.IsShown);
        _game.Click("Go there");
        _game.Advance(TimeSpan.FromSeconds(1));
        var areaPanel = city.Resolve<IAreaInfoPanelModel>();
        Assert.True(Root<AreaInfoPanelView>().IsShown);
        Assert.Equal(new AreaId(2, AreaType.MedicalEquipment), areaPanel.AreaId);
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData(1280, 800)]
    [InlineData(2400, 900)]
    [InlineData(900, 1400)]
    public void Go_there_frames_the_item_beside_the_panel_in_a_wide_window_and_above_it_in_a_tall_one_clear_of_the_tasks_progress_card_and_the_hud(int width, int height)
    {
        _game.Host.Resize(width, height);
        var city = ReachCity();
        var first = city.Resolve<ITaskCollectionModel>().ActiveTaskModels[0];
        _game.Click(ShownSlots().Single(s => s.TaskActionView.ActionText == first.GetTaskDescription(new TaskKey(1, 1), false)).Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Go there");
        _game.Advance(TimeSpan.FromSeconds(2));
        var card = Assert.Single(_game.Interface.ShownElements().OfType<TaskProgressionToasterItemView>()).CanvasBounds;
        var areaPanel = city.Resolve<IAreaInfoPanelModel>();
        var truck = areaPanel.SelectedItemId.Value.ValueOr(-1);
        // Bought where the camera framed it, the whole truck shows.
        AssertBoughtWhollyInSight(city, AreaType.Garage, truck, card);

        // The lockers stand at the back of the station, near the city's edge: the camera frames them on the other side.
        _game.Click(Root<AreaInfoPanelView>().TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));
        var locker = city.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Equipment)
            .Where(i => !i.LevelModel.Unlocked.Value).OrderBy(i => i.UpgradeModel.Cost.Value).First();
        areaPanel.OpenPanelForArea(new AreaId(1, AreaType.Equipment), AreaInfoPanelTabType.Upgrade);
        areaPanel.SelectedItemId.Value = Foundation.Optionals.Optional.Of(locker.ItemId);
        _game.Advance(TimeSpan.FromSeconds(2));
        AssertBoughtWhollyInSight(city, AreaType.Equipment, locker.ItemId, card);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Buys the item and checks that every corner of the box round it shows on the screen, below the HUD's top strip,
    /// and under none of the panel, the task's card and the HUD's side columns.
    /// </summary>
    private void AssertBoughtWhollyInSight(Foundation.Scopes.IScope city, AreaType area, int itemId, Engine.Interface.Rect card)
    {
        var model = city.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(area).Single(i => i.ItemId == itemId);
        if (!model.LevelModel.Unlocked.Value)
        {
            city.Resolve<ICashPersistence>().Add(model.UpgradeModel.Cost.Value);
            model.UpgradeModel.Upgrade();
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        var item = city.Resolve<Game.FireStation.Views.IFireStationViewPool>().GetFireStationViewById(1).GetItemView(area, itemId)!;
        var box = Assert.NotNull(Engine.World.EngineObjectExtensions.HierarchyBounds(item.VisualProgressionParent));
        Assert.True(box.Size.Y > 1, $"the {area} item stands {box.Size.Y} high");
        var camera = city.Resolve<Game.Presentation.Camera.GameCameraView>().Camera;
        var hud = Root<Game.Presentation.Hud.HudView>();
        var canvas = _game.Interface.CanvasSize;
        // The right column's pieces that show: the task area only keeps its room while the panel hides its slots.
        var covers = new (string What, Engine.Interface.Rect Bounds)[]
        {
            ("card", card), ("panel", Root<AreaInfoPanelView>().Sheet.CanvasBounds), ("left column", hud.BubbleGroup.CanvasBounds),
        }.Concat(hud.RightColumn.Children.Where(Game.Presentation.Hud.HudView.Covers).Select(static c => ("right column's " + c.Name, c.CanvasBounds)))
            .ToList();
        for (var corner = 0; corner < 8; corner++)
        {
            var world = new System.Numerics.Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var point = _game.Interface.ToCanvas(camera.WorldToScreenPoint(world).Point);
            Assert.InRange(point.X, 0, canvas.X);
            Assert.InRange(point.Y, _game.Interface.HudTopClearance, canvas.Y);
            foreach (var (what, bounds) in covers)
                Assert.False(bounds.Contains(point), $"the {area} item's corner at {point} stands under the {what} at {bounds}");
        }
    }

    [Fact]
    public void After_a_claim_the_row_holds_still_under_the_pointer_and_moves_on_once_it_leaves()
    {
        var models = RowWithTheFirstTruckBought();
        var firstPlace = Centre(SlotOf(models[0]));
        var secondPlace = Centre(SlotOf(models[1]));
        var secondTask = Text(models[1]);

        // The player claims the first task with the pointer resting on the second one.
        _game.Click(SlotOf(models[0]).Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var details = Root<TaskDetailsPanelView>();
        Assert.True(details.ClaimButton.IsShown);
        _game.Host.Input.PointerMove(0, _game.Interface.ToPixels(secondPlace));
        details.ClaimButton.Click();
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(details.IsShown);
        Assert.Equal(1, models[1].TaskSlot.Value);

        // The row held still: the second task is still under the pointer, and a click there opens it.
        Assert.True(System.Numerics.Vector2.Distance(secondPlace, Centre(SlotOf(models[1]))) < 1);
        var pixels = _game.Interface.ToPixels(secondPlace);
        _game.Host.Input.PointerDown(0, pixels);
        _game.Frames();
        _game.Host.Input.PointerUp(0, pixels);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(details.IsShown);
        Assert.Equal(secondTask, details.TaskActionView.ActionText);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        // Once the pointer leaves the column the row moves on: the second task slides up into the first place.
        _game.Host.Input.PointerLeft();
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(System.Numerics.Vector2.Distance(firstPlace, Centre(SlotOf(models[1]))) < 1);
        Assert.Equal(3, ShownSlots().Count);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_pointer_that_reaches_the_row_while_it_slides_stops_it_so_the_click_opens_the_task_under_it()
    {
        var models = RowWithTheFirstTruckBought();
        var firstPlace = Centre(SlotOf(models[0]));
        var secondPlace = Centre(SlotOf(models[1]));
        var secondTask = Text(models[1]);

        // The claim is made with the pointer on the panel's button, away from the row, so the row starts to slide.
        _game.Click(SlotOf(models[0]).Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var details = Root<TaskDetailsPanelView>();
        _game.Click(details.ClaimButton);
        bool Sliding() => System.Numerics.Vector2.Distance(secondPlace, Centre(SlotOf(models[1]))) > 10
            && System.Numerics.Vector2.Distance(firstPlace, Centre(SlotOf(models[1]))) > 10;
        _game.RunUntil(Sliding, maxFrames: 120, what: "the second task on its way up");

        // The pointer arrives mid-slide on the second task: the row stops there, and a click opens that task.
        var reached = Centre(SlotOf(models[1]));
        _game.Host.Input.PointerMove(0, _game.Interface.ToPixels(reached));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(details.IsShown);
        Assert.True(System.Numerics.Vector2.Distance(reached, Centre(SlotOf(models[1]))) < 1);
        var pixels = _game.Interface.ToPixels(reached);
        _game.Host.Input.PointerDown(0, pixels);
        _game.Frames();
        _game.Host.Input.PointerUp(0, pixels);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(details.IsShown);
        Assert.Equal(secondTask, details.TaskActionView.ActionText);

        // Claimed too with the pointer still on the row, which holds the task fading in where it stopped: once the
        // pointer leaves, the row moves on to its end, and every task in it shows whole.
        details.ClaimButton.Click();
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.PointerLeft();
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.True(System.Numerics.Vector2.Distance(firstPlace, Centre(SlotOf(models[2]))) < 1);
        Assert.Equal(3, ShownSlots().Count);
        Assert.All(ShownSlots(), slot => Assert.True(
            Ancestors(slot).OfType<TaskSlotContainerView>().First().Alpha > 0.99f, $"{slot.TaskActionView.ActionText} is see-through"));
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    [InlineData(2100, 900)]
    [InlineData(900, 2100)]
    [InlineData(1280, 800)]
    public void The_tasks_stand_under_the_counters_top_right_or_across_a_tall_window_clear_of_every_other_button(int width, int height)
    {
        ReachCity();
        _game.Interface.Resize(width, height);
        _game.Frames(3);
        var hud = Root<TaskHudDisplayView>();
        var counters = Root<Game.Presentation.Hud.HudView>().ResourcesHudView.Counters.CanvasBounds;
        var canvas = _game.Interface.CanvasSize;
        var slots = ShownSlots().Select(s => s.CanvasBounds).ToList();
        Assert.Equal(3, slots.Count);

        Assert.All(slots, slot =>
        {
            Assert.True(slot.X >= 0 && slot.Right <= canvas.X && slot.Y >= counters.Bottom, $"{slot} in {canvas}");
            Assert.True(slot.Bottom < canvas.Y / 2, $"{slot} reaches the lower half of {canvas}");
        });
        if (height > width)
        {
            // A column would take half a tall window's width: the slots share one row across its top instead.
            Assert.All(slots, slot => Assert.Equal(slots[0].Y, slot.Y, 1));
            Assert.True(slots.Min(s => s.X) < canvas.X / 10 && slots.Max(s => s.Right) > canvas.X * 0.9f, string.Join(", ", slots));
            Assert.True(slots.Max(s => s.Bottom) < canvas.Y / 4, $"{slots[0]} in {canvas}");
        }
        else
        {
            Assert.All(slots, slot => Assert.True(slot.Right > canvas.X - 100, $"{slot} in {canvas}"));
        }

        var others = _game.Interface.ShownElements().OfType<Engine.Interface.Elements.ReactiveButton>()
            .Where(b => !b.IsDescendantOf(hud) && b.CanvasBounds.Width < canvas.X / 2)
            .ToList();
        Assert.NotEmpty(others);
        Assert.All(others, button => Assert.All(slots, slot => Assert.False(Overlap(slot, button.CanvasBounds),
            $"{button.Name} at {button.CanvasBounds} overlaps a task at {slot}")));
        _game.AssertNoUnexpectedErrors();
    }

    private static bool Overlap(Engine.Interface.Rect a, Engine.Interface.Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void A_slot_whose_stored_task_left_the_tables_starts_a_new_task_afresh()
    {
        ReachCity();
        var savegame = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>();
        var record = savegame.Data.TaskSavegame.ActiveTasks[CityId.IdleCity][1];
        record.TaskKey = (1, 999);
        record.Current = 7;
        record.CompletedPlaytimeTicks = 123;
        _game.Restart();

        var city = ReachCity();
        var model = city.Resolve<ITaskCollectionModel>().ActiveTaskModels[1];
        // The task the record lost is free again, so the slot takes it, from nothing.
        Assert.Equal(new TaskKey(1, 2), model.TaskKey.Value.ValueOr(TaskKey.None));
        var stored = city.Resolve<ITaskPersistence>().ActiveTasks[1];
        // The phone it asks for is already there, so it completes at once, on its own stamp and not the record's old one.
        Assert.NotEqual(123, stored.TaskCompletedPlaytimeTicks);
        Assert.False(model.ActionModel.Value.Matches(a => a.IsCompleted.Value && a.Current.Value >= 7));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_row_left_empty_by_the_first_station_fills_again_when_the_second_station_opens()
    {
        var city = ReachCity();
        var data = city.Resolve<ITaskData>();
        var savegame = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<Savegame>();
        var first = data.OrderedFireStationIds[0];
        savegame.Data.TaskSavegame.CompletedTasks = [.. data.TaskKeys.Where(k => k.OrderedFireStationId == first)
            .Select(k => (CityId.IdleCity, k.OrderedFireStationId, k.TaskId))];
        _game.Restart();

        // Every task of the first station is collected, so the slots come up without one and the column hides.
        city = ReachCity();
        var models = city.Resolve<ITaskCollectionModel>().ActiveTaskModels;
        Assert.All(models, m => Assert.True(m.TaskKey.Value.IsNotPresent));
        var hud = Root<TaskHudDisplayView>();
        Assert.False(hud.IsShown);

        var unlock = city.Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        city.Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));

        // The new station's tasks take the empty slots, one after the other down the column, and show there.
        var keys = models.Select(m => m.TaskKey.Value.ValueOr(TaskKey.None)).Where(k => k != TaskKey.None).ToList();
        Assert.NotEmpty(keys);
        Assert.All(keys, k => Assert.Equal(2, k.OrderedFireStationId));
        Assert.Equal(keys.Count, keys.Distinct().Count());
        var held = models.Where(m => m.TaskKey.Value.IsPresent).Select(m => m.TaskSlot.Value).Order();
        Assert.Equal(Enumerable.Range(1, keys.Count), held);
        Assert.True(hud.IsShown);
        Assert.Equal(keys.Count, ShownSlots().Count);
        Assert.All(ShownSlots(), s => Assert.DoesNotContain("Tasks.", s.TaskActionView.ActionText, StringComparison.Ordinal));
        // The station is named as the build dialog named it.
        Assert.Contains(ShownSlots(), s => s.TaskActionView.ActionText.Contains("Riverside Station", StringComparison.Ordinal));
        Assert.All(ShownSlots(), s => Assert.DoesNotContain("Fire station", s.TaskActionView.ActionText, StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Every_task_of_the_first_city_fits_its_slot_in_german_in_both_window_shapes()
    {
        // With a second station built, a task names its station too, which makes the longest sentences.
        var city = ReachCity();
        var unlock = city.Resolve<IFireStationModels>().GetFireStation(2).FireStationUnlockModel;
        city.Resolve<ICashPersistence>().Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        _game.Advance(TimeSpan.FromSeconds(2));
        Root<Game.Presentation.Localization.ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Frames(5);
        var data = city.Resolve<ITaskData>();
        var model = city.Resolve<ITaskCollectionModel>().ActiveTaskModels[0];
        var slot = ShownSlots()[0];
        Assert.Contains(data.TaskKeys, k => model.GetTaskDescription(k, false).Contains("Wache Flussufer", StringComparison.Ordinal));
        var problems = new List<string>();
        foreach (var (width, height) in new[] { (1920, 1080), (1080, 1920) })
        {
            _game.Host.Resize(width, height);
            foreach (var key in data.TaskKeys)
            {
                slot.TaskActionView.ActionText = model.GetTaskDescription(key, false);
                _game.Frames(2);
                problems.AddRange(Engine.Interface.InterfaceChecks.Problems(_game.Interface)
                    .Where(static p => p.Contains("TaskText", StringComparison.Ordinal))
                    .Select(p => $"{width}x{height} task {key}: {p}"));
            }
        }

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
