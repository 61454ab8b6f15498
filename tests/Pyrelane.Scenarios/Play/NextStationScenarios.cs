using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The next station as a goal: from the end of the introduction its bubble stands on the HUD, greyed out, with its
/// price and how much of it is saved, and a tap on it frames its building site clear of the HUD.
/// </summary>
public sealed class NextStationScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 5);

    public void Dispose() => _game.Dispose();

    private Foundation.Scopes.IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IReadOnlyList<Element> Shown(string name) => [.. _game.Interface.ShownElements().Where(e => e.Name == name)];

    [Theory]
    // A wide window shows the whole lot; a tall one has no room for it and shows it round its sign as far out as the
    // wheel reaches.
    [InlineData(1280, 800, true)]
    [InlineData(900, 1400, false)]
    public void The_next_station_shows_its_price_and_savings_once_the_introduction_is_done_and_its_bubble_frames_its_site(
        int width, int height, bool wholeLot)
    {
        _game.Host.Resize(width, height);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);

        // The counters over the first station's rooms stand apart from the station bubbles, not flush against one where
        // a count reads as that bubble's number.
        foreach (var counter in _game.Interface.ShownElements().OfType<WorldAnchor>().Where(static a => a.KeepClearOfHud))
        {
            var card = counter.CanvasBounds;
            foreach (var group in _game.Interface.HudGroups.Where(static g => g.Width > 0 && g.Height > 0))
            {
                var near = card.X < group.Right + Sizes.Gap && group.X - Sizes.Gap < card.Right
                    && card.Y < group.Bottom + Sizes.Gap && group.Y - Sizes.Gap < card.Bottom;
                Assert.False(near, $"{counter.Name} at {card} stands against {group}");
            }
        }

        var second = Level.Resolve<IFireStationModels>().GetFireStation(2);
        var price = second.FireStationBubbleModel.UnlockCost.Value;
        Assert.False(second.FireStationBubbleModel.CanUnlock.Value);
        Assert.Contains(NumberFormatter.MinifyFormat(price), _game.VisibleTexts());
        var saved = Assert.IsType<Bar>(Assert.Single(Shown("StationSaved")));
        Assert.InRange(saved.Progress, 0.0001f, 0.99f);

        var site = Level.Resolve<IEnumerable<FireStationView>>().Single(v => v.FireStationId == 2);
        var bubble = Shown("StationBubble").Select(b => (KitButton)b)
            .Single(b => b.DescendantsAndSelf().OfType<Label>().Any(l => l.Text == "2"));
        _game.Click(bubble);
        _game.RunUntil(() => site.IsInCameraProximity.Value, maxFrames: 600, what: "the camera at the second station's site");
        _game.Advance(TimeSpan.FromSeconds(2));

        // The lot, or at least its sign and its middle, stands where no HUD button covers it, so the player sees what it is.
        var free = FireStationBubbleController.FreeRegion(_game.Interface);
        var canvas = _game.Interface.CanvasSize;
        var region = new Rect(free.X * canvas.X, free.Y * canvas.Y, free.Width * canvas.X, free.Height * canvas.Y);
        var camera = _game.Host.Engine.Tree.MainCamera!;
        Vector2 OnCanvas(Vector3 world) => _game.Interface.ToCanvas(camera.WorldToScreenPoint(world).Point);
        var lot = site.Layout.Footprint;
        Vector3[] corners = [lot.Min with { Y = 0 }, lot.Max with { Y = 0 }, new(lot.Min.X, 0, lot.Max.Z), new(lot.Max.X, 0, lot.Min.Z)];
        Assert.Equal(wholeLot, corners.All(c => region.Contains(OnCanvas(c))));
        foreach (var (what, spot) in new[] { ("sign", site.Layout.ConstructionSite.Sign), ("middle", site.Layout.ConstructionSite.FocusPoint) })
            Assert.True(region.Contains(OnCanvas(spot.Position)), $"the lot's {what} stands at {OnCanvas(spot.Position)}, outside {region}");
        Assert.True(camera.OrthographicSize >= Level.Resolve<IGameCameraConfig>().DefaultZoom, $"zoomed in to {camera.OrthographicSize}");

        // Its sign's text is readable: on the canvas and under no HUD button, all of the text as drawn, not only the
        // point it hangs from.
        var text = Shown("SiteUnlockText").Single(l => l.Parent is WorldAnchor a && a.Target == site.Layout.ConstructionSite.TextAnchor).CanvasBounds;
        Assert.True(text.X >= 0 && text.Y >= 0 && text.Right <= canvas.X && text.Bottom <= canvas.Y, $"the sign's text stands at {text}");
        foreach (var group in _game.Interface.HudGroups.Where(static g => g.Width > 0 && g.Height > 0))
            Assert.False(text.X < group.Right && group.X < text.Right && text.Y < group.Bottom && group.Y < text.Bottom, $"the sign's text at {text} is under {group}");

        // Dragged aside until the sign stands off the free part of the screen, the camera still counts as near the site;
        // a tap on the bubble frames it again all the same.
        var pivot = camera.Owner.Parent!;
        var sign = site.Layout.ConstructionSite.Sign.Position;
        for (var step = 0; step < 40 && region.Contains(OnCanvas(sign)); step++)
        {
            pivot.Position += (sign - site.Layout.ConstructionSite.FocusPoint.Position) with { Y = 0 } * -0.1f;
            _game.Frames(2);
        }

        Assert.False(region.Contains(OnCanvas(sign)));
        Assert.True(site.IsInCameraProximity.Value);
        _game.Click(bubble);
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.True(region.Contains(OnCanvas(sign)), $"the sign stands at {OnCanvas(sign)} after a second tap, outside {region}");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_tap_on_a_far_station_says_its_price_what_is_saved_and_what_brings_it_nearer_and_a_near_one_says_nothing()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        var cash = Level.Resolve<Game.Currencies.ICashPersistence>().Cash;
        var price = Level.Resolve<IFireStationModels>().GetFireStation(2).FireStationBubbleModel.UnlockCost.Value;
        KitButton Bubble() => Shown("StationBubble").Select(b => (KitButton)b)
            .Single(b => b.DescendantsAndSelf().OfType<Label>().Any(l => l.Text == "2"));
        static bool IsHint(string text) => text.EndsWith("brings it nearer.", StringComparison.Ordinal);

        // A city that earns next to nothing is far from its next station whatever it has saved.
        cash.Value = 1000;
        _game.Click(Bubble());
        _game.Advance(TimeSpan.FromSeconds(0.5));
        var hint = Assert.Single(_game.VisibleTexts(), IsHint);
        Assert.Equal($"Riverside Station costs {NumberFormatter.MinifyFormat(price)}, 1K of it saved. A Boost video raises your profit and brings it nearer.", hint);
        // The sentence is longer than a panel is wide: it breaks into lines inside the banner's strip, not past its edges.
        Assert.DoesNotContain(InterfaceChecks.Problems(_game.Interface), static p => p.Contains("brings it nearer", StringComparison.Ordinal));
        _game.Advance(TimeSpan.FromSeconds(6));
        Assert.DoesNotContain(_game.VisibleTexts(), IsHint);

        // Once the price is saved the goal is at hand: the tap only frames the site.
        cash.Value = price;
        _game.Click(Bubble());
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.DoesNotContain(_game.VisibleTexts(), IsHint);
        _game.AssertNoUnexpectedErrors();
    }

    [Theory]
    // What brings the station nearer is named only while the player can use it: the instant cash offer while it
    // stands, the Boost video while one is ready, else the upgrades.
    [InlineData(false, true, "A Boost video raises your profit and brings it nearer.")]
    [InlineData(false, false, "Upgrades raise your income and bring it nearer.")]
    [InlineData(true, true, "The free cash on offer or a Boost video brings it nearer.")]
    [InlineData(true, false, "The free cash on offer now brings it nearer.")]
    public void A_far_station_names_only_what_can_bring_it_nearer_now_on_its_bubble_and_in_its_build_dialog(
        bool offerStanding, bool videoReady, string nearer)
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        var offer = Level.Resolve<Game.Economy.InstantCash.IInstantCashAdModel>();
        if (offerStanding)
        {
            // The offer stands only in a city with a profit.
            EarningCity.Prepare(_game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.Savegame)!, _game.Host.SceneScope(CityConfig.LevelScene(0))!);
            _game.RunUntil(() => offer.IsActive.Value, maxFrames: 320 * 60, what: "with an instant-cash offer");
        }

        Assert.Equal(offerStanding, offer.IsActive.Value);
        Level.Resolve<Game.Ads.RewardedVideo.IRewardedVideoCollectionModel<Game.Ads.RewardedVideo.RewardedVideoPlacement>>()[
            Game.Ads.RewardedVideo.RewardedVideoPlacement.AdBoost].PlacementModel.SetIsAvailable(videoReady);
        // The player met it so: about a quarter of the price saved, the rest an hour of profit away.
        var cash = Level.Resolve<Game.Currencies.ICashPersistence>().Cash;
        var price = Level.Resolve<IFireStationModels>().GetFireStation(2).FireStationBubbleModel.UnlockCost.Value;
        cash.Value = Math.Round(price / 4);
        var said = $"Riverside Station costs {NumberFormatter.MinifyFormat(price)}, {NumberFormatter.MinifyFormat(cash.Value)} of it saved. {nearer}";

        var bubble = Shown("StationBubble").Select(b => (KitButton)b)
            .Single(b => b.DescendantsAndSelf().OfType<Label>().Any(l => l.Text == "2"));
        _game.Click(bubble);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Contains(said, _game.VisibleTexts());

        // The build dialog, opened from the station's sign, says the same under what a station brings.
        _game.Advance(TimeSpan.FromSeconds(6));
        var sign = Shown("SiteUnlockText").Single(l => l.Parent is WorldAnchor a
            && a.Target == Level.Resolve<IEnumerable<FireStationView>>().Single(v => v.FireStationId == 2).Layout.ConstructionSite.TextAnchor);
        _game.Tap(sign.CanvasBounds.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        var dialog = _game.Host.SceneScope((int)Game.Shell.Scenes.SceneIndex.GameRoot)!.Resolve<Game.FireStation.Panels.Construction.UnlockableAreaPanelView>();
        Assert.True(dialog.IsShown);
        Assert.EndsWith(said, dialog.DescriptionLabel.Text, StringComparison.Ordinal);
        _game.AssertNoUnexpectedErrors();
    }
}
