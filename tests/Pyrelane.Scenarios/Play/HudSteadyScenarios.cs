using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Playtest.Bench;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// The HUD's buttons hold still under the pointer: a room's panel opening and closing over a late game's city moves
/// none of them, and the stand-in's account button comes back where it was.
/// </summary>
public sealed class HudSteadyScenarios
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void Opening_and_closing_a_rooms_panel_moves_no_hud_button(int width, int height)
    {
        using var city = BenchCity.Start(2);
        var game = city.Game;
        var panels = city.Level.Resolve<Game.Shell.Panels.IOpenedPanelProvider>();
        for (var tries = 0; panels.AnyPanelsOpen.Value && tries < 10; tries++)
        {
            game.Host.Input.Back();
            game.Frames(30);
        }

        game.Interface.Resize(width, height);
        game.Frames(5);
        var panel = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<AreaInfoPanelView>();
        var account = game.Host.Project.Resolve<StandIns.SignIn.StandInSignInDialog>().OpenButton;
        var before = Places(game.Interface, account);
        Assert.True(before.ContainsKey("StandInAccount"), string.Join(" | ", game.VisibleTexts()));
        Assert.True(before.Count >= 6, string.Join(", ", before.Keys));

        var garage = city.Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Garage);
        game.TapInWorld(garage.Layout.ClickCollider.WorldBox.Center);
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(panel.IsShown);
        var open = Places(game.Interface, account);
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(panel.IsShown);
        var after = Places(game.Interface, account);

        // A button the panel stands over may be out of reach meanwhile, but none is shown anywhere else.
        foreach (var (name, place) in open)
            Assert.True(before.TryGetValue(name, out var was) && Near(was, place), $"{name} at {place} under the panel, at {Was(before, name)} before");
        // The account button stays off the panel, and comes back where it was.
        Assert.DoesNotContain("StandInAccount", open.Keys);
        foreach (var (name, place) in before)
            Assert.True(after.TryGetValue(name, out var now) && Near(now, place), $"{name} at {Was(after, name)} after the panel, at {place} before");
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>Where each shown HUD button stands on the canvas, by name, the account button included.</summary>
    private static Dictionary<string, Rect> Places(InterfaceRoot root, Element account)
    {
        var places = root.Layer(UiLayer.Hud).DescendantsAndSelf().OfType<KitButton>()
            .Where(static b => b.IsShown && b.Name is not null && !HudColumnScenarios.InsideAnotherButton(b))
            .GroupBy(static b => b.Name!).Where(static g => g.Count() == 1)
            .ToDictionary(static g => g.Key, static g => g.Single().CanvasBounds);
        if (account.IsShown)
            places[account.Name!] = account.CanvasBounds;
        return places;
    }

    private static string Was(Dictionary<string, Rect> places, string name) => places.TryGetValue(name, out var r) ? r.ToString() : "nowhere";

    private static bool Near(Rect a, Rect b) => MathF.Abs(a.X - b.X) < 0.5f && MathF.Abs(a.Y - b.Y) < 0.5f;
}
