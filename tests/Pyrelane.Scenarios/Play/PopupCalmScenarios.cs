/*
 * Checks that the rating question, once it has fallen due, holds back while the player keeps
 * touching the city. The scenario buys item upgrades straight through the models until the count
 * equals the required one, then makes the passing upgrade through the panel, as a player would.
 * After the panel closes, six drags two seconds apart must each find the question still hidden,
 * and only an unbroken rest may open it. The steps share one seeded game, so their order matters:
 * the count must be reached before the panel click.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Play;

/// <summary>A question that opens by itself waits until the player has stopped clicking, not merely paused.</summary>
public sealed class PopupCalmScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 11);

    public void Dispose() => _game.Dispose();

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    /// <summary>
    /// The upgrade that passes the rating question's count, then the panel closed and the city dragged about with the
    /// short pauses of a player still at work: the question waits through all of them and opens once she rests.
    /// </summary>
    [Fact]
    public void The_rating_question_waits_while_the_player_keeps_dragging_the_city_with_short_pauses()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        Level.Resolve<ICashPersistence>().Cash.Value = 1_000_000_000;
        var station = Level.Resolve<IFireStationModels>().GetFireStation(1);
        var upgrades = Level.Resolve<IAreaUpgradesCountModel>().GetTotalItemUpgrades(Game.Cities.CityId.IdleCity);
        var required = Game.TutorialState.TutorialUnlockConfig.Shipped
            .TryGetUpgradeCountUnlockCondition(Game.TutorialState.TutorialUnlockType.RateUs).TotalUpgradesCount;
        // Raising the areas first means that an item's area level requirement does not hold the
        // loop below back.
        foreach (var area in station.AreaModelPool.GetAreas())
            area.SetLevel(area.MaxLevel);
        // Item 101 is left out because its upgrade is the one clicked in the panel later.
        var items = station.UpgradeableItemPool.GetAllUpgradeableItems().Where(static i => !i.IsPremium && i.ItemId != 101).ToList();
        // Each pass buys one upgrade, so the loop stops on the exact count. It also stops when no
        // item can be upgraded, which the equality check after it would catch.
        while (upgrades.Value < required && items.FirstOrDefault(static i => i.UpgradeModel.CanUpgrade.Value) is { } next)
            next.UpgradeModel.Upgrade();
        Assert.Equal(required, upgrades.Value);

        var question = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Presentation.Feedback.RateUsPanelView>();
        var panel = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.FireStation.Panels.AreaInfoPanelView>();
        _game.TapInWorld(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Lobby)
            .Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(Level.Resolve<Game.FireStation.Panels.AreaInfoPanelController>().GetViewByItemId(101).First().Tile);
        _game.Click(panel.UpgradeTab.SelectedItemView.Button);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(upgrades.Value > required);
        _game.Click(panel.Sheet.CloseButton);

        // Two seconds between drags, as a player looking about the city takes them.
        for (var drag = 0; drag < 6; drag++)
        {
            _game.Advance(TimeSpan.FromSeconds(2));
            Assert.False(question.IsShown, $"the question opened {drag * 2 + 2} s into the player's dragging");
            Drag(drag % 2 == 0 ? 60 : -60);
        }

        // The wait allows one second more than the calm time, counted at 60 frames a second.
        _game.RunUntil(() => question.IsShown, (int)((PopupCalm.CalmSeconds + 1) * 60), "with the rating question open");
        _game.AssertNoUnexpectedErrors();
    }

    private void Drag(float across)
    {
        var centre = _game.Interface.PixelSize / 2;
        _game.Host.Input.PointerDown(0, centre);
        // With 60 across, the pointer moves to 10, 20 and so on up to 60 pixels from the centre,
        // one frame apart, so the game sees a moving drag and not a jump.
        for (var step = 1; step <= 6; step++)
        {
            _game.Host.Input.PointerMove(0, centre + new Vector2(across * step / 6, 0));
            _game.Frames();
        }

        _game.Host.Input.PointerUp(0, centre + new Vector2(across, 0));
        _game.Frames();
    }
}
