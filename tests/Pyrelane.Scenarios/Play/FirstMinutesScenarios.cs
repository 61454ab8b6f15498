/*
 * Plays the opening of the game through a seeded GameDriver and checks what the HUD, the account
 * button and a lesson's arrow do. xUnit builds a new instance for each scenario, so each gets its
 * own game, and Dispose ends it. A scenario first calls ReachCity, because the City scope belongs
 * to a loaded city scene; it then resolves views and models from the scopes, acts by clicks or
 * model calls, and lets frames pass before asserting. Each ends by asserting that the game
 * reported no unexpected errors.
 */
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Arrows;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.TutorialState;
using Pyrelane.StandIns.SignIn;

namespace Pyrelane.Scenarios.Play;

/// <summary>What a new player sees in the first minutes: nothing on screen hides or distracts from where the lesson leads.</summary>
public sealed class FirstMinutesScenarios : IDisposable
{
    /// <summary>
    /// Not readonly: the introduction scenario swaps in a game of its own, and Dispose releases
    /// whichever one the field holds at the end.
    /// </summary>
    private GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each use, so after a restart it gives the running game's scope. The null is
    /// suppressed, so using it before the scene is loaded fails at the call that follows.
    /// </summary>
    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// Waits for scene work to finish as well as for the city, so the scopes are not read halfway
    /// through a load.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    private bool CityAndBoostShown =>
        GameRoot.Resolve<CitySelectionButtonView>().Button.IsShown && GameRoot.Resolve<HudView>().AdBoostButtonView.IsShown;

    [Fact]
    public void The_city_list_and_the_boost_stay_hidden_until_the_introduction_ends_and_then_open_their_panels()
    {
        // Dispose at the end reaches just the game in the field, so the one built by the
        // initializer must be released before it is replaced.
        _game.Dispose();
        _game = new GameDriver(seed: 5, pastIntroduction: false);
        ReachCity();
        var introduction = City.Resolve<IntroductionTutorialModel>();
        _game.Frames(10);
        Assert.Contains(TutorialType.IntroductionTutorial, City.Resolve<ITutorialStateModel>().ActiveTutorials);
        Assert.False(GameRoot.Resolve<CitySelectionButtonView>().Button.IsShown);
        Assert.False(GameRoot.Resolve<HudView>().AdBoostButtonView.IsShown);

        City.Resolve<Game.Tutorial.Interface.ITutorialDialogController>().Hide();
        introduction.SkipTutorial();
        _game.RunUntil(() => introduction.State.IsCompleted.Value, what: "the introduction done");
        _game.Frames(5);

        Assert.True(CityAndBoostShown);
        _game.Click(GameRoot.Resolve<CitySelectionButtonView>().Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(City.Resolve<IOpenedPanelProvider>().IsPanelOpened<CitySelectionPanelView>());

        // Nothing skips the introduction this time: the buttons show only if its completion
        // outlives the restart. Both scopes are resolved anew, while the local introduction still
        // belongs to the earlier run.
        _game.Restart();
        ReachCity();
        _game.Frames(10);
        Assert.True(CityAndBoostShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_account_button_stays_off_an_open_panel_and_comes_back_in_its_place()
    {
        ReachCity();
        var account = _game.Host.Project.Resolve<StandInSignInDialog>().OpenButton;
        Assert.True(account.IsShown);
        // Taken while no panel is open, this serves twice: as the point to hit-test under the
        // panel, and as the exact bounds the button must return to.
        var place = account.CanvasBounds;

        _game.Click("Stats");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(City.Resolve<IOpenedPanelProvider>().AnyPanelsOpen.Value);
        // Off the panel, so it covers none of the panel's text and takes no click meant for it.
        Assert.False(account.IsShown);
        var hit = _game.Interface.HitTest(place.Center);
        // Hitting nothing passes too; what fails is a hit on the button or on a child of it.
        Assert.True(hit is null || (hit != account && !hit.IsDescendantOf(account)), $"the account button takes a click under {hit?.Name}");

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(place, account.CanvasBounds);
        Assert.Equal(1, account.Alpha);
        _game.Click(account);
        Assert.True(_game.Host.Project.Resolve<StandInSignInDialog>().IsOpen);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Under_a_lessons_dimming_the_account_button_fades_with_the_hud_and_still_opens_the_account_settings()
    {
        ReachCity();
        var account = _game.Host.Project.Resolve<StandInSignInDialog>().OpenButton;
        var hud = GameRoot.Resolve<HudView>();
        Assert.Equal(1, account.Alpha);

        // The overlay a lesson dims the screen with while it lifts only the button it points at.
        hud.ShowTutorialBackgroundOverlay = true;
        _game.Frames(2);
        Assert.True(account.IsShown);
        Assert.True(account.Alpha < 0.5f, $"the account button stands out over the lesson's dimming at alpha {account.Alpha}");
        _game.Click(account);
        Assert.True(_game.Host.Project.Resolve<StandInSignInDialog>().IsOpen);
        _game.Click("Cancel");
        _game.Frames(30);

        hud.ShowTutorialBackgroundOverlay = false;
        _game.Frames(2);
        Assert.Equal(1, account.Alpha);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_boost_lessons_arrow_leaves_the_boost_label_readable_and_its_tap_still_opens_the_boost()
    {
        ReachCity();
        City.Resolve<ICashPersistence>().Cash.Value = 10_000;
        var garage = City.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).ToList();
        // Upgrades the models directly, without a panel. Single throws if the garage lacks the
        // item or holds it twice.
        garage.Single(i => i.ItemId == 121).UpgradeModel.Upgrade();
        garage.Single(i => i.ItemId == 123).UpgradeModel.Upgrade();
        _game.Frames(30);

        // Fails on no arrow as well as on two, then hands back the one found.
        var arrow = Assert.Single(_game.ShownArrows());
        var label = GameRoot.Resolve<HudView>().AdBoostButtonView.TimeLabel;
        Assert.NotEmpty(label.PlainText);
        var text = ArrowPlacement.TextBox(label)!.Value;
        foreach (var part in arrow.Container.Children)
            Assert.False(Overlap(part.CanvasBounds, text) > 0.1f * text.Width * text.Height, $"{part.Name} covers \"{label.PlainText}\"");

        _game.TapArrow();
        _game.Frames(30);
        Assert.True(City.Resolve<IOpenedPanelProvider>().IsPanelOpened<Game.Economy.AdBoost.AdBoostPanelView>());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Shared area, as shared width times shared height. With x spans 0 to 10 and 6 to 16, and y
    /// spans 0 to 10 and 8 to 18, it is 4 * 2 = 8. Each factor stops at zero, or rectangles apart
    /// by 5 on both axes would give -5 * -5 = 25.
    /// </summary>
    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X)) * MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y));
}
