using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Boosts;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The event town's boosts lesson, as a player first idle in the town meets it: the chief, the arrow on the HUD's
/// event shop, the lesson's boost in the place of a regular one, bought through its confirmation, once per savegame.
/// </summary>
public sealed class EventBoostsLessonScenarios
{
    private const int LessonBoost = 12;
    private const int ReplacedBoost = 3;

    [Fact]
    public void The_lesson_leads_from_the_event_shop_button_to_buying_the_lessons_boost_runs_once_and_opens_the_season_pass()
    {
        using var game = new GameDriver(seed: 14, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game, boostsLessonDone: false);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var lessons = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>();
        lessons[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EnterTheEvent(game);
        var dialog = Level(game).Resolve<TutorialDialogController>().View;
        game.RunUntil(() => dialog.IsShown, maxFrames: 600, what: "the chief on the boosts");
        Assert.Contains(game.VisibleTexts(), static t => t.StartsWith("This town runs on its own cash", StringComparison.Ordinal));
        game.Click(dialog.ContinueButton);

        var hud = Level(game).Resolve<HudView>();
        game.RunUntil(() => game.ArrowView()?.Tracked == hud.TutorialAnchorEventShop, what: "the arrow on the event shop's button");
        Assert.Contains("Event Shop", game.VisibleTexts());
        game.TapArrow();
        var shop = root.Resolve<EventShopPanelView>();
        game.RunUntil(() => shop.IsShown && dialog.IsShown, what: "the event shop and the chief over it");
        game.Frames(30);
        game.Click(dialog.ContinueButton);

        var cards = Level(game).Resolve<IBoostShopItemViewPool>();
        var lessonBoost = cards.GetViewByIgpId(LessonBoost);
        var replaced = cards.GetViewByIgpId(ReplacedBoost);
        game.RunUntil(() => game.ArrowView()?.Tracked == lessonBoost.AnchorPoint, what: "the arrow on the lesson's boost");
        Assert.Equal((true, false), (lessonBoost.IsVisible, replaced.IsVisible));
        Assert.Equal(replaced.Parent, lessonBoost.Parent);

        // The lesson's mask lets only the confirm button through, and only its click goes on.
        var confirmation = root.Resolve<GenericPurchaseConfirmationView>();
        game.TapArrow();
        game.RunUntil(() => game.ArrowView()?.Tracked == confirmation.ConfirmButtonAnchor, what: "the arrow on the confirm button");
        // The lesson's boost costs nothing, and its confirmation says so instead of asking for gems.
        Assert.Equal("Take it for free", confirmation.Dialog.TitleLabel.Text);
        Assert.False(lessons[TutorialType.CityEventBoostsTutorial].IsCompleted.Value);
        game.TapArrow();

        // The boost's "Well done!" stands over the town first; the chief closes the lesson once it is collected. The
        // shop behind it sells the regular boost again at its price: the free one is taken.
        game.RunUntil(() => game.VisibleTexts().Contains("Collect"), what: "the boost's feedback");
        Assert.False(dialog.IsShown);
        game.RunUntil(() => !confirmation.IsShown, what: "the confirmation closed");
        Assert.Equal((false, true), (lessonBoost.IsVisible, replaced.IsVisible));
        Assert.EndsWith(" 30", replaced.PriceText, StringComparison.Ordinal);
        Assert.DoesNotContain("Free", game.VisibleTexts());
        Assert.Contains("An x2 boost for 30m", game.VisibleTexts());
        game.Frames(60);
        game.Click("Collect");
        game.RunUntil(() => dialog.IsShown, what: "the chief after the purchase");
        // The chief's last words say where to go from the shop.
        Assert.Contains(game.VisibleTexts(), static t => t.Contains("Now close the shop and upgrade your rooms", StringComparison.Ordinal));
        Assert.True(Level(game).Resolve<ITotalBoostModel>().IsConsumableBoostFactorActive(2));
        Assert.Equal((false, true), (lessonBoost.IsVisible, replaced.IsVisible));
        game.Click(dialog.ContinueButton);
        game.RunUntil(() => lessons[TutorialType.CityEventBoostsTutorial].IsCompleted.Value, what: "the lesson done");
        Assert.True(Level(game).Resolve<ISeasonPassUnlockModel>().IsSeasonPassUnlocked.Value);

        // Quit on the very frame the lesson is marked done: the lesson stays done and its boost stays bought.
        game.Restart();
        game.RunUntil(() => game.InCity && Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "back in the event town");
        Assert.True(Level(game).Resolve<ITotalBoostModel>().IsConsumableBoostFactorActive(2));
        game.Frames(300);
        Assert.False(Level(game).Resolve<TutorialDialogController>().View.IsShown, string.Join(" | ", game.VisibleTexts()));
        Assert.Null(game.ArrowView());
        game.AssertNoUnexpectedErrors();
    }
}
