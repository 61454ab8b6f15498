/*
 * Checks that trouble on the street can be reached and tapped in tall and wide windows. A test
 * sizes the window, reaches the city and completes the lessons that could hold the camera; it then
 * drags a spot into view, sets its model to active by hand and clicks its bubble. Views hold what
 * is drawn and clicked, models hold the state, and the two are paired by position. A tap counts
 * once the model reads Resolving.
 */
using System.Numerics;
using Pyrelane.Driver;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Every street spot of a city, the cat trees the daily rescue asks for among them, can be dragged into view and its
/// trouble tapped there, in a tall phone and in a wide window alike.
/// </summary>
public sealed class StreetSpotScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 57);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Follows the active scene, so after a city switch it gives the new city's scope; anything
    /// resolved earlier belongs to the city left behind.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(_game.Host.Engine.Tree.ActiveScene!.Index)!;

    private Camera Camera => _game.Host.Engine.Tree.MainCamera!;

    [Theory]
    [InlineData(CityId.IdleCity, 1080, 1920)]
    [InlineData(CityId.IdleCity, 1920, 1080)]
    [InlineData(CityId.CapitalCity, 1080, 1920)]
    [InlineData(CityId.CapitalCity, 1920, 1080)]
    [InlineData(CityId.DesertCity, 1080, 1920)]
    [InlineData(CityId.DesertCity, 1920, 1080)]
    public void Every_spot_can_be_dragged_into_view_and_its_trouble_tapped(CityId city, int width, int height)
    {
        _game.Host.Resize(width, height);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        // A player this far along has long finished the lessons, whose dialogs would hold the camera.
        var lessons = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in Enum.GetValues<TutorialType>().Where(static t => t is not (TutorialType.CityEventBoostsTutorial or TutorialType.CityEventTutorial)))
            lessons[lesson].IsCompleted.Value = true;
        // The idle city is entered by way of the capital, so that it too is loaded by a switch
        // after the lessons were completed.
        SwitchTo(city == CityId.IdleCity ? CityId.CapitalCity : city);
        if (city == CityId.IdleCity)
            SwitchTo(city);
        _game.Frames(30);
        // Presses back once per round and gives the panel 60 frames to close. Five rounds at most,
        // so a panel that stays open fails the check below and does not loop forever.
        for (var tries = 0; tries < 5 && Panels().Any(); tries++)
        {
            _game.Host.Input.Back();
            _game.Frames(60);
        }

        Assert.Empty(Panels());
        var street = Level.Resolve<StreetEventsScene>();
        var models = Level.Resolve<IClickableEventModelPool>().Models;
        var unseen = new List<string>();
        foreach (var view in street.Views)
        {
            // Needs an exact match and throws when no model, or more than one, has the view's
            // position.
            var model = models.Single(m => m.Position == view.Position);
            _game.DragIntoView(view.Position);
            model.State.Value = ClickableEventState.Active;
            _game.Frames(3);
            // A failed click is noted and the loop goes on, so that one run names all the spots
            // out of reach.
            try
            {
                _game.Click(view.BubbleButton);
            }
            catch (DriverException e)
            {
                unseen.Add($"{view.Type} at {view.Position}, on screen at {Camera.WorldToScreenPoint(view.Position).Point}: {e.Message}");
                continue;
            }

            // A click can succeed without reaching the trouble, so the model's state decides.
            if (model.State.Value != ClickableEventState.Resolving)
                unseen.Add($"{view.Type} at {view.Position}: tapped, but it still reads {model.State.Value}");
        }

        Assert.True(unseen.Count == 0, string.Join("\n", unseen));
        // With no views at all the loop would find no fault; this makes sure that there was at
        // least a cat tree to test.
        Assert.Contains(street.Views, v => v.Type == ClickableEventType.CatInTree);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void A_street_bubble_over_the_task_row_stands_below_it_and_takes_the_tap(int width, int height)
    {
        _game.Host.Resize(width, height);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var lessons = _game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in Enum.GetValues<TutorialType>().Where(static t => t is not (TutorialType.CityEventBoostsTutorial or TutorialType.CityEventTutorial)))
            lessons[lesson].IsCompleted.Value = true;
        var tasks = _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.Tasks.Hud.TaskHudDisplayView>().Slots;
        _game.RunUntil(() => tasks.IsShown && _game.Interface.ShownElements().OfType<Game.Tasks.Hud.TaskSlotView>().Any(), what: "with the tasks shown");
        // Measured once the slots are shown, as the place the bubble must keep clear of.
        var row = tasks.CanvasBounds;
        var street = Level.Resolve<StreetEventsScene>();
        var view = street.Views.First(static v => v.Type == ClickableEventType.CatInTree);
        var model = Level.Resolve<IClickableEventModelPool>().Models.Single(m => m.Position == view.Position);
        _game.DragIntoView(view.Position);
        model.State.Value = ClickableEventState.Active;
        // The bubble's own point is moved up to just under the cash strip, where a tall window's tasks stand.
        view.Anchor.Offset = Vector3.Zero;
        var strip = _game.Interface.HudTopClearance;
        var spot = Camera.WorldToScreenPoint(view.Position).Point.Y;
        var above = Camera.WorldToScreenPoint(view.Position + Vector3.UnitY).Point.Y;
        // Turns a distance in pixels into world units. With the spot at 900, one unit higher at
        // 850 and the target at 200, it is 700 / 50 = 14 units up.
        view.Anchor.Offset = Vector3.UnitY * ((spot - _game.Interface.ToPixels(new Vector2(0, strip + 10)).Y) / (spot - above));
        _game.Frames(3);

        Assert.True(view.BubbleButton.IsShown);
        // Only a row laid out across the window is compared with the bubble, with one unit of
        // tolerance; otherwise the tap alone decides.
        if (tasks.Across)
            Assert.True(view.Anchor.CanvasBounds.Y >= row.Bottom - 1, $"the bubble at {view.Anchor.CanvasBounds} stands under the tasks at {row}");
        _game.Click(view.BubbleButton);
        Assert.Equal(ClickableEventState.Resolving, model.State.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Evaluated at each enumeration, so the closing loop sees the panels shown at that moment.
    /// </summary>
    private IEnumerable<string> Panels() =>
        _game.Interface.ShownElements().OfType<PanelView>().Select(static p => p.Name ?? p.GetType().Name);

    /// <summary>
    /// A locked city gets its savegame first; one already unlocked keeps its own.
    /// </summary>
    private void SwitchTo(CityId city)
    {
        var cities = Level.Resolve<ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(city))
            cities.CreateSavegame(city);
        Level.Resolve<ICitySwitchService>().SwitchTo(city);
        // Lets the switch begin, since the city being left could otherwise satisfy the wait at
        // once.
        _game.Frames(2);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 60 * 60, what: $"in {city}");
    }
}
