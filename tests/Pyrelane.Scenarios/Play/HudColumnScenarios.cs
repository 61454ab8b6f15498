using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Bench;

namespace Pyrelane.Scenarios.Play;

/// <summary>The HUD over a late game's built-up city, whose left column holds more bubbles than one window's height.</summary>
public sealed class HudColumnScenarios
{
    /// <summary>
    /// A late game's left column: the fire emergency, the event town, three station tabs, the statistics, the cats,
    /// the water station, the season pass and the event's boost.
    /// </summary>
    private const int LateGameBubbles = 10;

    /// <summary>
    /// The offer row at its fullest: the no-ads package, the double packs, the weekend's sale and two discounted
    /// offers, more than fit beside the city list's button in the narrowest window.
    /// </summary>
    private const int BusiestOfferRow = 5;

    /// <summary>
    /// With a late game's bubbles in the left column and the fullest row of offers low on the left, every HUD button stands
    /// whole inside the window, clear of every other, and takes its own tap: in a wide window, a full-HD one and the
    /// smallest the program allows.
    /// </summary>
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    [InlineData(270, 480)]
    public void A_late_games_bubbles_stand_whole_and_apart_from_every_hud_button(int width, int height)
    {
        using var city = BenchCity.Start(3);
        var game = city.Game;
        // The start's pop-ups are closed, so the HUD stands on its own, as a player comes back to it.
        var panels = city.Level.Resolve<Game.Shell.Panels.IOpenedPanelProvider>();
        for (var tries = 0; panels.AnyPanelsOpen.Value && tries < 10; tries++)
        {
            game.Host.Input.Back();
            game.Frames(30);
        }

        game.Interface.Resize(width, height);
        game.Frames(2);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var hud = gameRoot.Resolve<HudView>();
        var shown = hud.BubbleGroup.Children.Count(static c => c.Visible);
        for (var i = shown; i < LateGameBubbles; i++)
        {
            var bubble = Kit.HudButton(IconName.Shop, "Late");
            bubble.Name = "LateBubble" + i;
            hud.BubbleGroup.Add(bubble);
        }

        var offers = hud.OfferBubbleGroup.Children.Count(static c => c.Visible);
        for (var i = offers; i < BusiestOfferRow; i++)
        {
            var offer = Kit.HudButton(IconName.Shop, "Offer");
            offer.Name = "Offer" + i;
            hud.OfferBubbleGroup.Add(offer);
        }

        game.Frames(3);
        var account = game.Host.Project.Resolve<StandIns.SignIn.StandInSignInDialog>().OpenButton;
        Assert.True(account.IsShown, string.Join(" | ", game.VisibleTexts()));

        var canvas = game.Interface.CanvasSize;
        var buttons = game.Interface.Layer(UiLayer.Hud).DescendantsAndSelf().OfType<KitButton>()
            .Where(static b => b.IsShown && !InsideAnotherButton(b))
            .Cast<Element>().Append(account).ToList();
        Assert.True(buttons.Count >= LateGameBubbles + BusiestOfferRow + 1, $"only {buttons.Count} buttons");
        foreach (var button in buttons)
        {
            var bounds = button.CanvasBounds;
            Assert.True(bounds.X >= 0 && bounds.Y >= 0 && bounds.Right <= canvas.X + 0.5f && bounds.Bottom <= canvas.Y + 0.5f,
                $"{Describe(button)} at {bounds} leaves the window {canvas}");
            foreach (var other in buttons.TakeWhile(b => b != button))
                Assert.False(Overlap(bounds, other.CanvasBounds), $"{Describe(button)} at {bounds} stands over {Describe(other)} at {other.CanvasBounds}");
            var hit = game.Interface.HitTest(bounds.Center);
            Assert.True(hit is not null && (hit == button || hit.IsDescendantOf(button)), $"{Describe(button)} is under {hit?.Name}");
        }

        // The station tabs and the water station's bubble are drawn larger at the station the camera is at: their
        // pictures still stand inside the column's boxes, never over the row beside it.
        var column = hud.BubbleGroup.CanvasBounds;
        foreach (var button in buttons.Where(b => b.IsDescendantOf(hud.BubbleGroup)))
        {
            var bounds = button.CanvasBounds;
            Assert.True(bounds.X >= column.X - 0.5f && bounds.Right <= column.Right + 0.5f,
                $"{Describe(button)} at {bounds} is drawn wider than the column's boxes at {column}");
        }

        game.AssertNoUnexpectedErrors();
    }

    /// <summary>Whether a button is part of a bigger one, as a bubble's badge is, and is tapped through it.</summary>
    internal static bool InsideAnotherButton(Element button)
    {
        for (var e = button.Parent; e is not null; e = e.Parent)
        {
            if (e is KitButton)
                return true;
        }

        return false;
    }

    private static string Describe(Element button) => $"{button.Name} ({button.Parent?.Name})";

    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Right - 0.5f && b.X < a.Right - 0.5f && a.Y < b.Bottom - 0.5f && b.Y < a.Bottom - 0.5f;
}
