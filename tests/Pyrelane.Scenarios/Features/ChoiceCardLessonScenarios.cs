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
using Pyrelane.Game.Tutorial;
using Pyrelane.Game.Tutorial.Interface;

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
        Collection.ScrollArea.Offset = Collection.ScrollArea.MaxOffset;
        Assert.True(Collection.ScrollArea.Offset > 0, "the collection is too short to scroll");

        // Cards arriving under the open collection hold the lesson back.
        Level.Resolve<IGameItemCollectionModel>().OfType(GameItemType.CaptainChoiceCards)
            .Single(i => i.SubType == (int)CaptainRarity.Rare).AddAmount(3);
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
}
