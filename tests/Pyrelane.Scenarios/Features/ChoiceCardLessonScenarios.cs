/*
 * Plays the choice-card lesson in a seeded game and checks when it may begin. One scenario grants
 * cards while the captain collection is open; the other processes a reward batch whose panels open
 * a few frames after its items arrive. Both wait for the city, make the grant, assert that the
 * chief's dialog stays hidden while panels are up, and then wait for its first text. The
 * properties look up the running scenes' scopes at each use, so the city must be loaded before
 * they are read.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The choice-card lesson: choice cards that arrive while a panel is open wait until every panel is closed and the game
/// is idle; then the chief explains them, points at the captains button and, in the collection opened at its top, says
/// how to spend them. The lesson is kept as done.
/// </summary>
public sealed class ChoiceCardLessonScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 47);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private TutorialDialogView Dialog => Level.Resolve<TutorialDialogController>().View;

    /// <summary>
    /// Looked up afresh at each use, so the check after the restart reads what the new session
    /// loaded, not an object left from the old one.
    /// </summary>
    private ITutorialPersistence Lesson => Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.ChoiceCardsTutorial];

    private CaptainCollectionPanelView Collection => GameRoot.Resolve<CaptainCollectionPanelView>();

    [Fact]
    public void Choice_cards_granted_under_an_open_panel_wait_for_it_then_the_chief_leads_to_the_top_of_the_collection()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(5);
        var captainsButton = GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton");
        _game.Click(captainsButton);
        _game.Frames(40);
        Assert.True(Collection.IsShown);
        // Scrolling to the bottom first gives the later offset of 0 its meaning: the lesson must
        // have moved the list. The next assertion rules out a list that was at 0 all along.
        Collection.ScrollArea.Offset = Collection.ScrollArea.MaxOffset;
        Assert.True(Collection.ScrollArea.Offset > 0, "the collection is too short to scroll");

        // Cards arriving under the open collection hold the lesson back.
        Level.Resolve<IGameItemCollectionModel>().OfType(GameItemType.CaptainChoiceCards)
            .Single(i => i.SubType == (int)CaptainRarity.Rare).AddAmount(3);
        // Three seconds give a wrongly started lesson time to show; an immediate check would also
        // pass if it only began late.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.False(Dialog.IsShown, "the lesson began over an open panel");

        _game.Host.Input.Back();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief on choice cards");
        Assert.False(Collection.IsShown);
        Assert.Contains(
            "These are choice cards: each one counts as a card of any captain of its rarity. Let's see where to use them.",
            _game.VisibleTexts());
        _game.Click(Dialog.ContinueButton);
        _game.Frames(70);

        // The arrow may track the button or an element inside it, so both count; with no arrow the
        // pattern fails and the wait goes on.
        _game.RunUntil(() => _game.ArrowView()?.Tracked is { } t && (t == captainsButton || t.IsDescendantOf(captainsButton)), what: "the arrow at the captains button");
        _game.TapArrow();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief in the collection");
        Assert.True(Collection.IsShown);
        Assert.Equal(0, Collection.ScrollArea.Offset);
        Assert.Contains(
            "Click a choice card here and pick the captain it should go to. A few cards can be just what a captain needs for the next level.",
            _game.VisibleTexts());
        _game.Click(Dialog.ContinueButton);
        _game.Frames(70);
        Assert.True(Lesson.IsCompleted.Value);

        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "back in the city");
        _game.Frames(120);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.False(Dialog.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Choice_cards_granted_a_moment_before_their_reward_panels_open_wait_until_every_one_is_collected()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Advance(TimeSpan.FromSeconds(1));
        // Idle is established before the grant, so that a busy game cannot be what keeps the
        // lesson away.
        Assert.True(Level.Resolve<Game.Shell.Application.IGameStateProvider>().IsGameIdle.Value);

        // A won batch, as a fire emergency grants it: the items first, held back, then their panels, a few frames on.
        var rewards = GameRoot.Resolve<IFactory<int, double, RewardItem>>();
        IRewardItem<GameItemType>[] batch = [rewards.Create(601, 1), rewards.Create(902, 5)];
        var opening = Level.Resolve<Game.Chests.Opening.IOpenChestFeedbackModel>();
        // Feedback is deferred only while the items are granted. For the next three frames the
        // cards are held with no panel of theirs open, which is the gap the lesson must not use.
        opening.DeferFeedback = true;
        Level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<GameItemType>>().Process(batch);
        opening.DeferFeedback = false;
        _game.Frames(3);
        Level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);

        // Every panel of the batch takes its taps; the lesson stays away until the last is collected.
        var cards = GameRoot.Resolve<Game.Chests.Panels.ChestCardFeedbackPanelView>();
        var reward = GameRoot.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        // A set of two bits: 1 for a tap on the chest's cards, 2 for a collected reward. Repeated
        // taps change nothing, and 1 | 2 gives the 3 asserted after the loop.
        var panels = 0;
        _game.RunUntil(() => cards.IsShown, what: "the chest's cards");
        // The opening panel takes no click here but keeps the loop alive. Should all three be
        // hidden between two panels, the loop would end early and the check for 3 would fail.
        while (cards.IsShown || reward.IsShown || GameRoot.Resolve<Game.Chests.Panels.OpenChestFeedbackPanelView>().IsShown)
        {
            Assert.False(Dialog.IsShown, "the lesson began over the batch's panels");
            if (cards.IsShown && cards.TapArea.Interactable)
            {
                _game.Click(cards.TapArea);
                panels |= 1;
            }
            else if (reward.IsShown && reward.CollectButton.IsShown)
            {
                Assert.Contains("5x Rare choice cards", _game.VisibleTexts());
                _game.Click(reward.CollectButton);
                panels |= 2;
            }

            _game.Frames(30);
        }

        Assert.Equal(3, panels);
        _game.RunUntil(() => Dialog.IsShown, what: "the chief on choice cards");
        Assert.Contains(
            "These are choice cards: each one counts as a card of any captain of its rarity. Let's see where to use them.",
            _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
