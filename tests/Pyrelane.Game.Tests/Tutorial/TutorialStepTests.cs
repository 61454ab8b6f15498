/*
 * Drives single tutorial steps by hand, with no level or scope around them. Each test builds a
 * step on a disposer and real HUD, anchor or arrow models, subscribes to OnCompleted, and only
 * then calls Start, since a step may complete before Start returns. The checks then look at how
 * often the step completed and at what it left behind in the arrow, the cover and the layers.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Lessons.Captain;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>The steps that act at once, and those that wait for one press of a button they point at.</summary>
public sealed class TutorialStepTests
{
    /// <summary>
    /// Owns what the steps and persistences subscribe to. xUnit makes a new instance of the class
    /// for each test, so no test sees another's disposer.
    /// </summary>
    private readonly Disposer _step = new(new RecordingLogger(), DisposerType.SubContext);

    [Fact]
    public void Gifts_and_pauses_act_and_complete_inside_Start()
    {
        // The balance starts at 1000 under key 1, so the gift of 500 has to leave 1500.
        var cash = new CashPersistence(global::Pyrelane.Game.Cities.CityId.IdleCity, new CashSavegame { Cash = { [1] = 1000 } }, _step);
        var gems = new GemsPersistence(new GemsSavegame(), _step);
        var pause = new CountingPause();
        ITutorialStep[] steps =
        [
            new GiveCashTutorialStep(_step, 500, cash),
            new GiveGemsTutorialStep(_step, 25, gems),
            new TogglePauseTutorialStep(_step, true, pause),
            new TogglePauseTutorialStep(_step, false, pause),
        ];
        var completed = new List<ITutorialStep>();
        foreach (var step in steps)
        {
            // Subscribed before Start, so that a completion raised inside the call is recorded.
            step.OnCompleted.Subscribe(completed.Add);
            step.Start();
        }

        // Compares order as well as count: a step that completed twice, late or not at all would
        // make the lists differ.
        Assert.Equal(steps, completed);
        Assert.Equal(1500, cash.Cash.Value);
        Assert.Equal(25, gems.Gems.Value);
        Assert.Equal(["pause", "unpause"], pause.Calls);
    }

    [Fact]
    public void A_tap_on_an_anchor_counts_even_when_the_button_s_own_press_takes_the_anchor_away_first()
    {
        var anchors = new TutorialAnchors(_step);
        var arrow = new SerialTutorialArrowModel();
        var close = new ReactiveButton { Name = "Close" };
        // Disposing the returned handle withdraws the anchor, which the close handler below does
        // in the middle of the click.
        var offered = anchors.Register("_tutorialAnchorClose", close);
        // Subscribed before the step, as a panel's own close handler is: it closes the panel and withdraws the anchor.
        close.OnButtonClicked.Subscribe(_ => offered.Dispose());
        var step = new TapAnchorTutorialStep(_step, "_tutorialAnchorClose", ArrowSize.Small, anchors, arrow, new RecordingLogger());
        var completions = 0;
        step.OnCompleted.Subscribe(_ => completions++);
        step.Start();
        Assert.Same(close, arrow.Parent);

        // On the first click the handler above runs before the step's own, so the anchor is gone
        // when the step hears of the press. The second click must add nothing.
        close.Click();
        close.Click();
        Assert.Equal(1, completions);
        Assert.False(arrow.IsActive.Value);
    }

    [Fact]
    public void The_shop_lesson_lifts_the_button_over_the_cover_until_its_press_and_puts_it_back_however_the_step_ends()
    {
        var (root, hud, arrow) = (new InterfaceRoot(), new HudView(), new SerialTutorialArrowModel());
        root.Layer(UiLayer.Hud).Add(hud);
        var button = hud.OpenShopView;
        // Parent and index are both kept, because the button has to return to its old slot among
        // its siblings and not merely to the same parent.
        var (place, index) = (button.Parent, button.Parent!.Children.ToList().IndexOf(button));
        Element[] lifted = [.. root.Layer(UiLayer.BelowTutorial).Children];

        var pressed = new OpenShopPanelTutorialStep(_step, hud, root, arrow);
        var completions = 0;
        pressed.OnCompleted.Subscribe(_ => completions++);
        pressed.Start();
        Assert.Equal((true, true, true), (hud.IsTutorialBackgroundOverlayShown.Value, button.Parent == root.Layer(UiLayer.BelowTutorial), arrow.IsActive.Value));
        Assert.Same(hud.TutorialAnchorShop, arrow.Parent);
        button.Click();
        button.Click();
        Assert.Equal(1, completions);
        // IndexOf gives -1 for a button that is not among the children, so an equal index proves
        // both the parent and the slot.
        Assert.Equal((false, false, index), (hud.IsTutorialBackgroundOverlayShown.Value, arrow.IsActive.Value, place!.Children.ToList().IndexOf(button)));

        // A lesson that ends before the press (a reload, a skipped lesson) still gives the button back to the HUD.
        var left = new Disposer(new RecordingLogger(), DisposerType.SubContext);
        // This step gets a disposer of its own, so it can be ended without a click and without
        // touching the first step.
        new OpenShopPanelTutorialStep(left, hud, root, arrow).Start();
        left.Dispose();
        Assert.Equal((false, index), (hud.IsTutorialBackgroundOverlayShown.Value, place.Children.ToList().IndexOf(button)));
        Assert.Equal(lifted, root.Layer(UiLayer.BelowTutorial).Children);
    }

    [Fact]
    public void A_press_that_already_happened_when_the_step_starts_completes_it_with_no_arrow_left_showing()
    {
        var (root, hud, arrow) = (new InterfaceRoot(), new HudView(), new SerialTutorialArrowModel());
        root.Layer(UiLayer.Hud).Add(hud);
        var step = new AlreadyPressedStep(_step, hud, root, arrow);
        var completions = 0;
        step.OnCompleted.Subscribe(_ => completions++);

        step.Start();

        Assert.Equal(1, completions);
        Assert.False(arrow.IsActive.Value);
        Assert.False(hud.IsTutorialBackgroundOverlayShown.Value);
    }

    /// <summary>Waits for a panel that is open already, as the captains' collection may be when its lesson step starts.</summary>
    private sealed class AlreadyPressedStep(IDisposer disposer, HudView hud, InterfaceRoot root, ITutorialArrowModel arrow)
        : PressHudButtonTutorialStep(disposer, hud, root, arrow)
    {
        protected override Element Button => Hud.OpenShopView;

        /// <summary>
        /// Observable.Return emits while it is being subscribed to, so the press arrives inside
        /// Start.
        /// </summary>
        protected override IObservable<Unit> Pressed => Observable.Return(Unit.Default);
    }

    private sealed class CountingPause : IPauseService
    {
        /// <summary>
        /// One list for both calls, so the test can check their order too.
        /// </summary>
        public List<string> Calls { get; } = [];

        public void Pause() => Calls.Add("pause");

        public void Unpause() => Calls.Add("unpause");
    }
}
