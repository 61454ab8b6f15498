using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Framework;
using Pyrelane.Game.Tutorial.Steps;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tests.Tutorial;

/// <summary>The steps that act at once: they do their one thing and complete inside Start.</summary>
public sealed class TutorialStepTests
{
    private readonly Disposer _step = new(new RecordingLogger(), DisposerType.SubContext);

    [Fact]
    public void Gifts_and_pauses_act_and_complete_inside_Start()
    {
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
            step.OnCompleted.Subscribe(completed.Add);
            step.Start();
        }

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
        var offered = anchors.Register("_tutorialAnchorClose", close);
        // Subscribed before the step, as a panel's own close handler is: it closes the panel and withdraws the anchor.
        close.OnButtonClicked.Subscribe(_ => offered.Dispose());
        var step = new TapAnchorTutorialStep(_step, "_tutorialAnchorClose", ArrowSize.Small, anchors, arrow, new RecordingLogger());
        var completions = 0;
        step.OnCompleted.Subscribe(_ => completions++);
        step.Start();
        Assert.Same(close, arrow.Parent);

        close.Click();
        close.Click();
        Assert.Equal(1, completions);
        Assert.False(arrow.IsActive.Value);
    }

    private sealed class CountingPause : IPauseService
    {
        public List<string> Calls { get; } = [];

        public void Pause() => Calls.Add("pause");

        public void Unpause() => Calls.Add("unpause");
    }
}
