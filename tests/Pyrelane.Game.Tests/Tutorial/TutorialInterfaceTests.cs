/*
 * Drives the dialog model, the input blocker and the arrow models directly, in a level started
 * without scripts, and checks the views that follow them. The blocker and the main arrow work
 * together: a shown arrow interrupts the blocker and lets its own mask decide which taps pass, and
 * hiding it resumes the blocker. A parallel arrow has its own model and controller, owned by a
 * step's Disposer, and leaves the blocker alone. Frames must be run where a fade or a moving
 * camera is to reach the view.
 */
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>The shared tutorial interface in a level without tutorials: the blocker, the chief's dialog and the arrows.</summary>
public sealed class TutorialInterfaceTests : IDisposable
{
    private const TutorialType Lesson = TutorialType.CaptainTutorial;

    private readonly TutorialRig _rig = new(new TutorialDialogByType(Lesson, [new(0, ["First", "Second", "Third"])]));

    public TutorialInterfaceTests() => _rig.StartLevel();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Each row is a sequence of calls and the blocking state it must end in. In "block interrupt
    /// allow resume", allow withdraws the block during the interruption, so resume has nothing to
    /// bring back. In "interrupt block", the interruption outlasts the later block call.
    /// </summary>
    public static TheoryData<string, bool> BlockerSequences => new()
    {
        { "block", true },
        { "block interrupt", false },
        { "block interrupt resume", true },
        { "block interrupt allow", false },
        { "block interrupt allow resume", false },
        { "interrupt block", false },
        { "allow", false },
    };

    [Theory]
    [MemberData(nameof(BlockerSequences))]
    public void The_blocker_blocks_while_blocking_and_not_interrupted(string calls, bool blocking)
    {
        var model = _rig.Level.Resolve<ITutorialInputBlockerModel>();
        foreach (var call in calls.Split(' '))
        {
            // The last arm takes "resume" and any other word, so a new row must spell its calls
            // exactly.
            Action act = call switch
            {
                "block" => model.BlockInput,
                "allow" => model.AllowInput,
                "interrupt" => model.Interrupt,
                _ => model.Resume,
            };
            act();
        }

        Assert.Equal(blocking, model.IsBlocking.Value);
        var view = _rig.Interface.Layer(UiLayer.Tutorial).Children.OfType<InputBlockerView>().Single();
        Assert.Equal(blocking, view.Visible);
        // Visibility alone does not show that taps are caught, so the hit test asks what a tap at
        // this point would meet.
        Assert.Equal(blocking, _rig.Interface.HitTest(new Vector2(540, 960)) is InputBlockerView);
    }

    [Fact]
    public void Pages_turn_with_a_fade_out_and_in_follow_the_language_and_the_last_continue_closes_the_dialog_once()
    {
        var model = _rig.Level.Resolve<ITutorialDialogModel>();
        var view = _rig.Dialog;
        var completions = 0;
        model.DialogCompleted.Subscribe(_ => completions++);

        model.ShowDialog(Lesson, 0);
        Assert.True(view.Visible);
        Assert.Equal("en:First", view.Text.Text);
        Assert.True(model.HasNextPage.Value);
        // The first page fades in as well, and thirty frames are enough to bring it to full alpha.
        _rig.Frames(30);
        Assert.Equal(1, view.ContentGroup.Alpha, 2);

        // The old text fades out for half a second before the next page fades in.
        model.Continue();
        Assert.Equal("Second", model.DialogTermKey.Value);
        // Fifteen frames stop halfway through the fade-out: the model already names the second
        // page, while the view still shows the first one, partly transparent.
        _rig.Frames(15);
        Assert.Equal("en:First", view.Text.Text);
        Assert.InRange(view.ContentGroup.Alpha, 0.01f, 0.99f);

        // A third page asked for meanwhile cuts the waiting fades short and fades in on its own.
        model.Continue();
        Assert.False(model.HasNextPage.Value);
        // The second page never reaches the view: the text goes straight from First to Third, and
        // alpha starts again from 0 for the new fade-in.
        Assert.Equal("en:Third", view.Text.Text);
        Assert.Equal(0, view.ContentGroup.Alpha, 2);
        _rig.Frames(31);
        Assert.Equal("en:Third", view.Text.Text);
        Assert.Equal(1, view.ContentGroup.Alpha, 2);

        // The open page and the name label must both be translated again without another
        // ShowDialog call.
        _rig.Texts.SetCurrentLanguageCode("de");
        Assert.Equal("de:Third", view.Text.Text);
        Assert.Equal("de:TutorialChiefName", view.NameLabel.Text);

        model.Continue();
        Assert.False(view.Visible);
        // Closing clears the term key, and the completion count of 1 shows that turning pages did
        // not count as completing.
        Assert.Equal(string.Empty, model.DialogTermKey.Value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_dialog_that_is_not_configured_warns_and_completes_at_once()
    {
        var model = _rig.Level.Resolve<ITutorialDialogModel>();
        var completions = 0;
        model.DialogCompleted.Subscribe(_ => completions++);

        // Completing at once matters because a step waiting for DialogCompleted would otherwise
        // never end. The first call has neither a dialog for its type nor a text 3 and gives two
        // warnings; the second has a dialog but no text 7 and gives one.
        model.ShowDialog(TutorialType.ChoiceCardsTutorial, 3);
        model.ShowDialog(Lesson, 7);

        Assert.Equal(2, completions);
        Assert.False(_rig.Dialog.Visible);
        Assert.Equal(
            ["Couldn't find tutorial dialog for typeChoiceCardsTutorial", "Couldn't find tutorial dialog text with id 3",
                "Couldn't find tutorial dialog text with id 7"],
            _rig.Logger.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void A_world_arrow_follows_the_camera_draws_among_the_city_markers_and_masks_all_but_its_point()
    {
        var camera = _rig.Engine.Tree.AddScene(5, "City").CreateObject("Camera").AddComponent<Camera>();
        camera.Owner.Position = new Vector3(0, 0, -20);
        var arrow = _rig.Level.Resolve<ITutorialArrowModel>();
        var view = _rig.Level.Resolve<TutorialArrowController>().View;
        var blocker = _rig.Level.Resolve<ITutorialInputBlockerModel>();
        // The block is set before the arrow is shown, so that the test can see it interrupted now
        // and restored by HideArrows.
        blocker.BlockInput();

        // A world arrow is placed on the WorldUi layer whatever its sorting asks for. The
        // AboveTutorial layer given here takes effect only when the arrow is hidden.
        arrow.ShowAt(new Vector3(2, 1, 0), ArrowSpace.World, ArrowSize.Large, new ArrowSorting(UiLayer.AboveTutorial, 0));
        Assert.Same(_rig.Interface.Layer(UiLayer.WorldUi), view.Parent);
        Assert.False(blocker.IsBlocking.Value);
        var hole = view.InputMask.Holes.Single();
        // The centre is kept to compare later positions with. It must already be right before a
        // frame has run, or the mask would open in the wrong place at first.
        var start = hole.CanvasBounds.Center;
        Assert.Equal(ProjectedCanvas(camera, new Vector3(2, 1, 0)).X, start.X, 1);
        Assert.Equal(view.Container.Scale, TutorialArrowConfig.Shipped.GetArrowScale(ArrowSize.Large));

        _rig.Frames();
        // With a still camera the hole must not drift, so the centre is compared exactly and not
        // to one decimal.
        Assert.Equal(start, hole.CanvasBounds.Center);
        camera.Owner.Position = new Vector3(-3, 0, -20);
        _rig.Frames();
        Assert.Equal(ProjectedCanvas(camera, new Vector3(2, 1, 0)).X, hole.CanvasBounds.Center.X, 1);
        // The hole must also differ from where it began; otherwise a camera move that changed
        // nothing on screen would pass unnoticed.
        Assert.NotEqual(start.X, hole.CanvasBounds.Center.X);

        // A turn of the camera alone, or a window of another shape, moves the point across the screen too.
        camera.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        _rig.Frames();
        Assert.Equal(ProjectedCanvas(camera, new Vector3(2, 1, 0)).X, hole.CanvasBounds.Center.X, 1);
        var before = hole.CanvasBounds.Center;
        // The camera stays as it was, so only the new window shape can move the projected point
        // here.
        _rig.Interface.Resize(1600, 1000);
        _rig.Frames();
        Assert.Equal(ProjectedCanvas(camera, new Vector3(2, 1, 0)).X, hole.CanvasBounds.Center.X, 1);
        Assert.NotEqual(before.X, hole.CanvasBounds.Center.X);

        // A tap over the point reaches the city; a tap elsewhere is swallowed by the mask.
        Assert.Null(_rig.Interface.HitTest(hole.CanvasBounds.Center));
        Assert.Same(view.InputMask, _rig.Interface.HitTest(new Vector2(40, 40)));

        arrow.HideArrows();
        Assert.True(blocker.IsBlocking.Value);
        Assert.False(view.Visible);
        Assert.False(view.InputMask.Visible);
        Assert.Same(_rig.Interface.Layer(UiLayer.AboveTutorial), view.Parent);
    }

    [Fact]
    public void A_parallel_arrow_never_touches_the_blocker_hides_under_a_blocking_tutorial_or_a_battle_and_goes_with_its_step()
    {
        var battle = new BattleBlockers();
        // Starts the level again with the fake bound in place of the feature blockers, so the test
        // can switch a battle on and off by hand.
        _rig.StartLevel(b => b.BindInstance<IFeatureBlockerCollectionModel>(battle));
        // Stands in for the lifetime of one tutorial step; the arrow model and its controller are
        // both created under it.
        var step = new Disposer(_rig.Logger, DisposerType.SubContext);
        var arrow = _rig.Level.Resolve<ParallelTutorialArrowModel.Factory>().Create(step);
        var controller = _rig.Level.Resolve<TutorialArrowController.Factory>().Create(arrow, step);
        // A controller made by the factory has to be initialized by its creator before the model's
        // calls are expected to show in the view.
        controller.Initialize();
        var blocker = _rig.Level.Resolve<ITutorialInputBlockerModel>();
        var state = _rig.Level.Resolve<ITutorialStateModel>();
        var button = Kit.Button("Cities");
        _rig.Interface.Layer(UiLayer.Hud).Add(button);
        blocker.BlockInput();

        arrow.ShowAtUserInterface(button, ArrowSize.Small);
        Assert.True(controller.View.Visible);
        // A parallel arrow only points. Without a mask it restricts no taps, and the blocker keeps
        // blocking while it is shown.
        Assert.False(controller.View.InputMask.Visible);
        Assert.True(blocker.IsBlocking.Value);

        state.IsSerialTutorialActive.Value = true;
        Assert.False(controller.View.Visible);
        Assert.False(controller.View.IsPlaying);
        state.IsSerialTutorialActive.Value = false;
        Assert.True(controller.View.Visible);
        Assert.True(controller.View.IsPlaying);
        // The two reasons to hide overlap from here: the battle starts, a serial tutorial starts,
        // then the battle ends. The arrow must stay hidden until the tutorial ends too, so the end
        // of one reason may not show it while the other holds.
        battle.FireEmergency.Value = true;
        Assert.False(controller.View.Visible);
        state.IsSerialTutorialActive.Value = true;
        battle.FireEmergency.Value = false;
        Assert.False(controller.View.Visible);
        state.IsSerialTutorialActive.Value = false;
        Assert.True(controller.View.Visible);

        // Disposing the step takes the view out of the interface without a HideArrows call, and
        // the blocker's state is untouched.
        step.Dispose();
        Assert.Null(controller.View.Parent);
        Assert.True(blocker.IsBlocking.Value);
    }

    /// <summary>Only the fire emergency's blocker, switched by the test as a battle opens and closes.</summary>
    private sealed class BattleBlockers : IFeatureBlockerCollectionModel, IFeatureBlockerModel
    {
        public ReactiveProperty<bool> FireEmergency { get; } = new(false);

        /// <summary>
        /// One object plays both the collection and its only blocker, so the list and the indexer
        /// lead to the same property.
        /// </summary>
        public IReadOnlyList<IFeatureBlockerModel> All => [this];

        public IReadOnlyReactiveProperty<bool> IsBlocked => FireEmergency;

        /// <summary>
        /// A request for any other feature throws, so an arrow that asked for a different blocker
        /// would fail the test instead of reading this one.
        /// </summary>
        public IFeatureBlockerModel this[FeatureId featureId] =>
            featureId == FeatureId.FireEmergency ? this : throw new ArgumentOutOfRangeException(nameof(featureId));

        public void SetIsBlocking(bool value) => FireEmergency.Value = value;

        public void Unblock() => FireEmergency.Value = false;
    }

    /// <summary>
    /// Works out the expected canvas position from the camera's present position and rotation,
    /// without using the arrow. Call it again after each camera or window change, since an earlier
    /// result no longer applies.
    /// </summary>
    private Vector2 ProjectedCanvas(Camera camera, Vector3 world) => _rig.Interface.ToCanvas(camera.WorldToScreenPoint(world).Point);
}
