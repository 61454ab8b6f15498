/*
 * Checks how the fitter sets an orthographic camera's size from the screen's shape, and when an
 * object counts as gone. Setup fixes the screen size before it adds the Camera and then the
 * fitter, so a first fit has already happened when a test starts. Calling Fit() afterwards stands
 * for a later check of the screen.
 */
using System.Numerics;
using Pyrelane.Engine.World;

namespace Pyrelane.Engine.Tests.World;

public sealed class CameraAspectFitterTests
{
    [Theory]
    [InlineData(1080, 1920, 10)]
    [InlineData(1125, 2436, 12.18)]
    [InlineData(1536, 2048, 10)]
    [InlineData(1280, 800, 10)]
    public void A_screen_taller_than_nine_by_sixteen_widens_the_view_and_others_keep_it(float width, float height, float size)
    {
        var (tree, camera) = Setup(width, height);

        // For 1125 x 2436 the size grows by the ratio of the two shapes: 10 * (2436 / 1125) /
        // (1920 / 1080) = 12.18.
        Assert.Equal(size, camera.OrthographicSize, 2);
        // Back at nine by sixteen the size must return to 10, so a fit cannot build on the widened
        // size it wrote before.
        tree.ScreenSize = new Vector2(1080, 1920);
        camera.Owner.GetComponent<CameraAspectFitter>()!.Fit();
        Assert.Equal(10, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_zoom_set_by_the_game_is_not_undone_while_the_screen_stays_the_same()
    {
        var (_, camera) = Setup(1280, 800);
        camera.OrthographicSize = 6;

        camera.Owner.GetComponent<CameraAspectFitter>()!.Fit();

        Assert.Equal(6, camera.OrthographicSize);
    }

    [Fact]
    public void Null_and_destroyed_objects_count_as_gone()
    {
        var (tree, camera) = Setup(1080, 1920);
        var other = tree.CreateObject("other");

        Assert.True(((object?)null).IsNullOrDestroyed());
        Assert.False(camera.IsNullOrDestroyed());
        camera.Owner.Destroy();
        Assert.True(camera.IsNullOrDestroyed());
        Assert.True(camera.Owner.IsNullOrDestroyed());
        Assert.False(other.IsNullOrDestroyed());
        // An object that is not part of a scene counts as gone only when it is null.
        Assert.False("text".IsNullOrDestroyed());
    }

    private static (SceneTree Tree, Camera Camera) Setup(float width, float height)
    {
        var tree = new SceneTree(new RecordingLogger()) { ScreenSize = new Vector2(width, height) };
        tree.AddScene(0, "Game");
        var owner = tree.CreateObject("camera");
        var camera = owner.AddComponent(new Camera { OrthographicSize = 10 });
        owner.AddComponent(new CameraAspectFitter());
        return (tree, camera);
    }
}
