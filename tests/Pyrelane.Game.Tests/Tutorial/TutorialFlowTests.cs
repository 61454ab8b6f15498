/*
 * Plays whole tutorials through a TutorialRig, which supplies the level, interface, save schedule
 * and input that the tests drive. A script given to StartLevel runs its steps in turn, and the
 * tests move it on with continue taps, button taps and frames. They then compare what the player
 * can reach with what has been saved. Completion has to survive a new session, while a tutorial
 * cut short by a quit starts again, and the save suspension must end once no blocking tutorial
 * runs.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Panels.Back;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>
/// A small blocking tutorial played through the real interface: a dialog, a tap on one HUD button the arrow points
/// at, a second dialog. Taps land only where the tutorial allows, and only completion is saved.
/// </summary>
public sealed class TutorialFlowTests : IDisposable
{
    private const TutorialType Lesson = TutorialType.IntroductionTutorial;
    private const string Anchor = "_tutorialAnchorShop";

    /// <summary>
    /// Dialog 0 has two pages and dialog 1 has one, so the script needs two continues before the
    /// tap step and one after it.
    /// </summary>
    private readonly TutorialRig _rig = new(new TutorialDialogByType(Lesson, [new(0, ["Welcome", "Calls"]), new(1, ["WellDone"])]));
    private readonly KitButton _shop = Kit.Button("Shop");
    private readonly KitButton _settings = Kit.Button("Settings");
    private int _shopClicks;
    private int _settingsClicks;

    public TutorialFlowTests()
    {
        _shop.At(Anchors.BottomLeft, 60, -60);
        _settings.At(Anchors.BottomRight, -60, -60);
        _rig.Interface.Layer(UiLayer.Hud).Add(_shop, _settings);
        _shop.OnButtonClicked.Subscribe(_ => _shopClicks++);
        _settings.OnButtonClicked.Subscribe(_ => _settingsClicks++);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds a new script on each read, so a second level start shares no step with the first. The
    /// start step has index 0, which puts Dialog(0) at 1, the tap at 2 and Dialog(1) at 3.
    /// </summary>
    private static TutorialScript ThreeSteps => new(Lesson, t => [t.Dialog(0), t.Tap(Anchor), t.Dialog(1)]);

    private static readonly Vector2 _cityPoint = new(540, 700);

    [Fact]
    public void The_player_reads_taps_only_where_the_arrow_points_and_the_finished_tutorial_is_saved_and_never_shown_again()
    {
        _rig.StartLevel(ThreeSteps);
        // The anchor can be registered after the level has started because the tap step that looks
        // for it comes only after the first dialog.
        _rig.Level.Resolve<ITutorialAnchors>().Register(Anchor, _shop);
        var backPresses = 0;
        _rig.Level.Resolve<IBackButtonService>().OnBackButtonPressed.Subscribe(_ => backPresses++);

        // Entering the tutorial saved everything once; from then on the timers save nothing.
        Assert.Equal(1, _rig.Saver.Saves);
        Assert.True(_rig.Schedule.IsSuspended);
        // A long run of frames gives a save timer that was still active time to fire and raise the
        // count above 1.
        _rig.Frames(600);
        Assert.Equal(1, _rig.Saver.Saves);

        // The dialog pages turn on the continue button; the HUD, the city and the back key are out of reach meanwhile.
        Assert.True(_rig.Dialog.Visible);
        Assert.Equal("en:Welcome", _rig.Dialog.Text.Text);
        // The results of these taps are checked further down: the click, city tap and back press
        // counts must still be zero there, which covers this phase and the arrow phase together.
        _rig.Tap(_settings);
        _rig.Tap(_cityPoint);
        _rig.BackKey.Press();
        _rig.ContinueDialog();
        Assert.Equal("en:Calls", _rig.Dialog.Text.Text);
        _rig.ContinueDialog();
        Assert.False(_rig.Dialog.Visible);

        // The arrow stands over the shop button; its mask lets that button alone take a tap.
        var arrow = _rig.Level.Resolve<TutorialArrowController>().View;
        Assert.True(arrow.Visible);
        Assert.Same(_shop, arrow.Tracked);
        Assert.True(arrow.InputMask.Visible);
        _rig.Tap(_settings);
        _rig.Tap(_cityPoint);
        Assert.Equal(0, _settingsClicks);
        Assert.Empty(_rig.World.Taps);
        _rig.Tap(_shop);
        Assert.Equal(1, _shopClicks);
        // The completed tap step is handled on the next frame, which hides the arrow and opens the
        // second dialog.
        _rig.Frames();
        Assert.False(arrow.Visible);

        Assert.Equal("en:WellDone", _rig.Dialog.Text.Text);
        _rig.ContinueDialog();

        var tutorial = _rig.Tutorial(Lesson);
        Assert.Equal(TutorialExecutionState.Completed, tutorial.Model.State.ExecutionState.Value);
        Assert.True(_rig.Savegame.Tutorials.Single(t => t.TutorialId == Lesson).IsCompleted);
        Assert.False(_rig.Schedule.IsSuspended);
        // One save on entering and one on finishing make two; the steps between them add none.
        Assert.Equal(2, _rig.Saver.Saves);

        // Everything the tutorial held is free again.
        Assert.Equal(0, backPresses);
        _rig.BackKey.Press();
        _rig.Frames();
        Assert.Equal(1, backPresses);
        _rig.Tap(_settings);
        _rig.Tap(_cityPoint);
        Assert.Equal(1, _settingsClicks);
        // A single city tap proves that the two earlier taps at the same point were swallowed and
        // not merely delayed.
        Assert.Single(_rig.World.Taps);

        _rig.StartSession();
        _rig.StartLevel(ThreeSteps);
        _rig.Frames(3);
        Assert.False(_rig.Dialog.Visible);
        // A tutorial saved as completed makes no steps, so its index stays at the uninitialized
        // value and never reaches 0.
        Assert.Equal(TutorialStepsEnumerator.KUninitializedIndex, _rig.Tutorial(Lesson).Model.State.StepIndex.Value);
    }

    [Fact]
    public void Quitting_inside_the_tutorial_saves_nothing_and_the_next_start_begins_it_afresh()
    {
        _rig.StartLevel(ThreeSteps);
        // Two continues close the first dialog and start the tap step. Its anchor is not
        // registered in this test, and the step must wait without logging an error.
        _rig.ContinueDialog();
        _rig.ContinueDialog();
        Assert.Empty(_rig.Logger.Errors);
        Assert.Equal(2, _rig.Tutorial(Lesson).Model.State.StepIndex.Value);
        // The count is taken after entering, so the save made on entry does not hide one made by
        // the quit or the level's end.
        var saves = _rig.Saver.Saves;

        _rig.Quit();
        _rig.Frames();
        _rig.EndLevel();
        Assert.Equal(saves, _rig.Saver.Saves);
        Assert.False(_rig.Savegame.Tutorials.Single(t => t.TutorialId == Lesson).IsCompleted);

        _rig.StartSession();
        _rig.StartLevel(ThreeSteps);
        // Index 1 is the first dialog: progress up to the tap step at index 2 was dropped.
        Assert.Equal(1, _rig.Tutorial(Lesson).Model.State.StepIndex.Value);
        Assert.Equal("en:Welcome", _rig.Dialog.Text.Text);
    }

    [Fact]
    public void A_quit_on_the_frame_the_tutorial_is_marked_done_still_saves_it_done()
    {
        _rig.StartLevel(ThreeSteps);
        _rig.Level.Resolve<ITutorialAnchors>().Register(Anchor, _shop);
        _rig.ContinueDialog();
        _rig.ContinueDialog();
        _rig.Tap(_shop);
        _rig.Frames();
        var tutorial = _rig.Tutorial(Lesson);
        var completedAtSave = new List<bool>();
        // Records the completion flag at the moment before each save. A save that ran too early
        // would leave a false in the list, even if the flag were set later.
        _rig.Schedule.OnBeforeSaving.Subscribe(_ => completedAtSave.Add(tutorial.Persistence.IsCompleted.Value));

        // The end step marks the tutorial done a frame before the model leaves tutorial mode; the quit comes between.
        _rig.Tap(_rig.Dialog.ContinueButton);
        // Advances one frame at a time to stop on the very frame the flag turns true. The limit of
        // 120 makes a tutorial that never completes fail the next assertion instead of hanging the
        // run.
        for (var frame = 0; frame < 120 && !tutorial.Persistence.IsCompleted.Value; frame++)
            _rig.Frames();
        Assert.True(tutorial.Persistence.IsCompleted.Value);
        Assert.NotEqual(TutorialExecutionState.Completed, tutorial.Model.State.ExecutionState.Value);
        _rig.Quit();

        Assert.False(_rig.Schedule.IsSuspended);
        // The list must be checked for entries first, because DoesNotContain also passes on an
        // empty list, when no save happened.
        Assert.NotEmpty(completedAtSave);
        Assert.DoesNotContain(false, completedAtSave);
    }

    [Fact]
    public void A_level_that_starts_after_a_tutorial_was_cut_short_turns_the_save_schedule_back_on()
    {
        _rig.StartLevel(ThreeSteps);
        Assert.True(_rig.Schedule.IsSuspended);

        // The level is reloaded under the running tutorial: the back key, which outlives levels, works again at once,
        // while saving stays off until a level starts; the next level has no blocking tutorial to run.
        var backKey = _rig.Level.Resolve<IBackButtonService>();
        var backPresses = 0;
        backKey.OnBackButtonPressed.Subscribe(_ => backPresses++);
        _rig.EndLevel();
        _rig.BackKey.Press();
        _rig.Frames();
        Assert.Equal(1, backPresses);
        Assert.True(_rig.Schedule.IsSuspended);
        Assert.DoesNotContain(_rig.Interface.Layer(UiLayer.Tutorial).Children, c => c.Visible);
        var saves = _rig.Saver.Saves;
        _rig.StartLevel();

        Assert.False(_rig.Schedule.IsSuspended);
        // Turning the schedule back on comes with exactly one save.
        Assert.Equal(saves + 1, _rig.Saver.Saves);
    }

    [Fact]
    public void A_second_blocking_tutorial_whose_start_is_met_meanwhile_waits_until_the_first_has_left_tutorial_mode()
    {
        const TutorialType second = TutorialType.WaterStationTutorial;
        using var rig = new TutorialRig(
            new TutorialDialogByType(Lesson, [new(0, ["Welcome"])]),
            new TutorialDialogByType(second, [new(0, ["Water"])]));
        // Both tutorials are given to the same level start, so they compete to enter tutorial
        // mode.
        rig.StartLevel(new TutorialScript(Lesson, t => [t.Dialog(0)]), new TutorialScript(second, t => [t.Dialog(0)]));
        var state = rig.Level.Resolve<ITutorialStateModel>();

        // Several frames give the second tutorial the chance to start too early; its execution
        // state must still be None.
        rig.Frames(5);
        Assert.Equal([Lesson], state.ActiveTutorials);
        Assert.Equal("en:Welcome", rig.Dialog.Text.Text);
        Assert.Equal(TutorialExecutionState.None, rig.Tutorial(second).Model.State.ExecutionState.Value);

        rig.ContinueDialog();
        // Closing the first dialog ends the first tutorial and lets the second in. Blocking and
        // save suspension must hold here again, so the first one's exit may not leave them
        // released.
        Assert.Equal([second], state.ActiveTutorials);
        Assert.True(state.IsSerialTutorialActive.Value);
        Assert.True(rig.Level.Resolve<ITutorialInputBlockerModel>().IsBlocking.Value);
        Assert.True(rig.Schedule.IsSuspended);
        Assert.Equal("en:Water", rig.Dialog.Text.Text);

        rig.ContinueDialog();
        Assert.Empty(state.ActiveTutorials);
        Assert.False(rig.Level.Resolve<ITutorialInputBlockerModel>().IsBlocking.Value);
        Assert.False(rig.Schedule.IsSuspended);
    }
}
