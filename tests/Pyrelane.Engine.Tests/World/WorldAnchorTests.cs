using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

public sealed class WorldAnchorTests
{
    [Fact]
    public void Stands_over_its_target_and_hides_when_the_target_goes()
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(1080, 1920) };
        tree.AddScene(0, "Level");
        var camera = tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        var figure = tree.CreateObject("figure");
        var root = new InterfaceRoot(1080, 1920);
        var anchor = new WorldAnchor(tree) { Target = figure };
        root.Layer(UiLayer.WorldUi).Add(anchor);

        root.Update(0.016f);
        Assert.True(anchor.IsShown);
        Assert.True(Vector2.Distance(new Vector2(540, 960), anchor.Position) < 0.5f, $"at {anchor.Position}");

        anchor.Offset = new Vector3(0, 2, 0);
        root.Update(0.016f);
        Assert.True(anchor.Position.Y < 950, "lifting the point in the world lifts it on the screen");

        // Hidden by its owner, it stays hidden while it follows the camera, and shows again once wanted.
        anchor.Visible = false;
        root.Update(0.016f);
        Assert.False(anchor.IsShown);
        Assert.DoesNotContain(anchor, root.ShownElements());
        anchor.Visible = true;
        root.Update(0.016f);
        Assert.True(anchor.IsShown);

        figure.Destroy();
        root.Update(0.016f);
        Assert.False(anchor.IsShown);
    }
}
