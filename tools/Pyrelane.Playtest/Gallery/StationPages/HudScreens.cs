using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.World;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.EmptyLevel;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Playtest.Gallery.ShellPages;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.StationPages;

/// <summary>The HUD over the first city with clouds drifting by, cash and gems at the sizes a long game reaches.</summary>
public class HudScreen : GalleryScreen
{
    /// <summary>The window's top inset in pixels, as a notched phone reports it.</summary>
    protected virtual float TopInsetPixels => 0;

    public override void Show(InterfaceRoot root)
    {
        root.Resize((int)root.PixelSize.X, (int)root.PixelSize.Y, new Insets(0, TopInsetPixels, 0, 0));
        var hud = new HudView();
        hud.Construct(root);
        hud.Visible = true;
        var bars = hud.ResourcesHudView;
        bars.CashIcon = IconName.CashIdle;
        bars.CashAmount = NumberFormatter.MinifyFormat(12_345_678);
        bars.GemsAmount = NumberFormatter.MinifyFormat(1250);
        bars.BandHeight = new ResourcesHudModel(new Foundation.Lifetimes.Disposer(new PlaytestLog(), Foundation.Lifetimes.DisposerType.Level))
            .CalculateHeight(root.SafeInsets);
    }

    public override void DrawWorld(SKCanvas canvas, int width, int height)
    {
        var tree = new SceneTree(new PlaytestLog()) { ScreenSize = new Vector2(width, height) };
        var city = new EmptyCity(
            tree.AddScene(CityConfig.LevelScene(0), "IdleCity"), new CitySettingsProvider(CityConfig.Shipped()), new FirstCity());
        city.Initialize();
        WorldSketch.Draw(canvas, tree, city.Camera!);

        // The sketch sorts whole triangles, which the ground's two big ones would win against the flat shadows, so
        // what lies over the ground is drawn after it, as a depth buffer would.
        var sky = new SceneTree(new PlaytestLog()) { ScreenSize = tree.ScreenSize };
        new CloudLayer(sky.AddScene(5, "Clouds")).Initialize();
        sky.Update(new Engine.FrameTime(0, 0, 0, 0, 1));
        WorldSketch.Draw(canvas, sky, city.Camera!);
    }

    private sealed record FirstCity(CityId ActiveCityId = CityId.IdleCity) : IActiveCityIdProvider;
}

/// <summary>The HUD on a phone with a notch: the band reaches up under it and the figures stay below it.</summary>
public sealed class HudNotchedScreen : HudScreen
{
    protected override float TopInsetPixels => 40;
}

/// <summary>The busy indicator over the HUD, while a savegame is exchanged with the cloud.</summary>
public sealed class ActivityIndicatorScreen : HudScreen
{
    public override void Show(InterfaceRoot root)
    {
        base.Show(root);
        var indicator = new ActivityIndicatorView();
        indicator.Construct(root);
        indicator.Visible = true;
    }
}
