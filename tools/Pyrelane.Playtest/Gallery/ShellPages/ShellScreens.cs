using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.EmptyLevel;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Loading;
using SkiaSharp;

namespace Pyrelane.Playtest.Gallery.ShellPages;

/// <summary>The loading screen part of the way through a cold start.</summary>
public sealed class LoadingScreenShot : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
        var view = new LoadingScreenView { UserId = "Support id 7F3A-21C9 · 1.0.0 (1)" };
        view.SetProgress(0.62f);
        root.Layer(UiLayer.PanelsAboveTutorial).Add(view);
    }
}

/// <summary>
/// A city with nothing built yet, as its level scene makes it. The world is sketched flat-shaded from its meshes
/// through the city's own camera, so the picture needs no graphics device; the window draws the same scene lit.
/// </summary>
public sealed class EmptyCityScreen : GalleryScreen
{
    public override void Show(InterfaceRoot root)
    {
    }

    public override void DrawWorld(SKCanvas canvas, int width, int height)
    {
        var tree = new SceneTree(new PlaytestLog()) { ScreenSize = new Vector2(width, height) };
        var city = new EmptyCity(
            tree.AddScene(CityConfig.LevelScene(0), "IdleCity"), new CitySettingsProvider(CityConfig.Shipped()), new FirstCity());
        city.Initialize();
        WorldSketch.Draw(canvas, tree, city.Camera!);
    }

    internal sealed class FirstCity : IActiveCityIdProvider
    {
        public CityId ActiveCityId => CityId.IdleCity;
    }
}

/// <summary>Draws a scene's meshes as flat-shaded triangles through a camera, farthest first.</summary>
public static class WorldSketch
{

    private static SKColor Shade(Vector3 rgb) =>
        new((byte)Math.Clamp(rgb.X, 0, 255), (byte)Math.Clamp(rgb.Y, 0, 255), (byte)Math.Clamp(rgb.Z, 0, 255));

    public static void Draw(SKCanvas canvas, SceneTree tree, Camera camera)
    {
        var triangles = new List<(float Depth, SKPoint[] Points, SKColor Colour)>();
        foreach (var renderer in tree.Renderers.Where(r => r.IsActiveAndEnabled))
        {
            var toWorld = renderer.Owner.LocalToWorld;
            foreach (var part in renderer.Mesh.PackedParts)
            {
                for (var i = 0; i + 2 < part.Length; i += 3)
                {
                    // Drawn as a close view: small solids' coarse twins stay out.
                    if (part[i].Sight == Sight.Far)
                        continue;
                    var corners = new[] { part[i].Unpacked, part[i + 1].Unpacked, part[i + 2].Unpacked };
                    var world = corners.Select(v => Vector3.Transform(v.Position, toWorld)).ToArray();
                    var screen = world.Select(camera.WorldToScreenPoint).ToArray();
                    if (screen.Any(s => !s.InFront))
                        continue;
                    var normal = Vector3.Normalize(Vector3.TransformNormal(corners[0].Normal, toWorld));
                    var light = 0.55f + (0.45f * MathF.Max(0, Vector3.Dot(normal, tree.Sun.Direction)));
                    var colour = corners[0].Colour * light * 255;
                    var depth = world.Average(w => Vector3.Distance(w, camera.Owner.Position));
                    triangles.Add((depth, [.. screen.Select(s => new SKPoint(s.Point.X, s.Point.Y))],
                        Shade(colour)));
                }
            }
        }

        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        foreach (var (_, points, colour) in triangles.OrderByDescending(t => t.Depth))
        {
            paint.Color = colour;
            using var builder = new SKPathBuilder();
            builder.MoveTo(points[0]);
            builder.LineTo(points[1]);
            builder.LineTo(points[2]);
            builder.Close();
            using var path = builder.Snapshot();
            canvas.DrawPath(path, paint);
        }
    }
}
