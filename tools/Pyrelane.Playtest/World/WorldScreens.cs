/*
 * Lists the world stills in the order they are drawn, and holds a small scene that builds props
 * into one mesh on a floor and points the camera at it.
 */
using System.Numerics;
using Pyrelane.Art.Meshes;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Playtest.World;

/// <summary>Every still of the world the gallery takes; a new one is one more line here.</summary>
public static class WorldScreens
{
    /// <summary>
    /// Makes new screens on each call. Pictures are saved under the screen's Name, so two entries
    /// with the same Name would overwrite one another.
    /// </summary>
    public static IEnumerable<WorldScreen> All() =>
    [
        .. FurnitureSheetScreen.Sheets(),
        new FigurePosesScreen(),
        new VehicleLooksScreen(),
        .. StationScreen.All(),
        .. CityScreen.All(),
        new StationViewsScreen(),
        new WaterStationScreen(),
        new LevelScreen(),
        new LevelScreen(truckOut: true),
        .. IntroductionScreen.All(),
        .. LessonScreen.All(),
        .. ComplexScreen.All(),
        .. FollowedTruckScreen.All(),
        new CaptainsAtWorkScreen(),
        .. BattleStageScreen.Gallery(Gallery.GalleryRun.Windows),
    ];
}

/// <summary>The shared props on a patch of floor.</summary>
public sealed class PropsScreen : WorldScreen
{
    public override void Build(SceneTree tree)
    {
        var m = new MeshBuilder();
        // Starts at -4 and is 8 wide both ways, which centres the floor on the origin the camera
        // looks at.
        Props.Floor(m, -4, -4, 8, 8, Paint.Pavement, Paint.Cream);
        m.At(0, 0, 0, () => Props.Locker(m, true));
        m.At(2, 0, 0, () => Props.Fridge(m));
        var o = tree.CreateObject("Props");
        o.AddComponent(new MeshRenderer(m.Build("props")));
        WorldCamera.Look(tree, Vector3.Zero, 5);
    }
}
