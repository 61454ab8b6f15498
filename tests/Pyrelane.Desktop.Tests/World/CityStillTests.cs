/*
 * Builds the scenes of two playtest stills without drawing them, to check by geometry that ground
 * lies under the view, and tries WorldShots.IsFlat on pictures of two or three pixels.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Playtest;
using Pyrelane.Playtest.World;

namespace Pyrelane.Desktop.Tests.World;

public sealed class CityStillTests
{
    // A corner still looks at the very edge of the camera's reach: the city's ground must lie under its view's centre.
    [Theory]
    [InlineData("CityIdleCityLevel1FarCorner1680x720")]
    [InlineData("CityTropicalCityLevel1NearCorner600x1400")]
    public void A_corner_still_has_the_city_ground_under_its_view(string name)
    {
        // Single throws if the name is missing or there twice, so renaming a still means changing
        // its row here.
        var screen = CityScreen.All().Single(s => s.Name == name);
        var tree = new SceneTree(new SilentLog()) { ScreenSize = new Vector2(screen.Width, screen.Height) };
        tree.SetActiveScene(tree.AddScene(0, name));
        screen.Build(tree);

        var eye = tree.MainCamera!.Owner;
        // Follows the view down to height zero: from height 10 with Forward.Y at -0.5 it goes 20
        // units. The camera must look downwards for this to hold.
        var centre = eye.Position + (eye.Forward * (eye.Position.Y / -eye.Forward.Y));
        Assert.Contains(tree.Renderers, r => r.Owner.IsStatic && r.Owner.ActiveInHierarchy
            && r.WorldBounds.Min.X <= centre.X && centre.X <= r.WorldBounds.Max.X
            && r.WorldBounds.Min.Z <= centre.Z && centre.Z <= r.WorldBounds.Max.Z);
    }

    /// <summary>
    /// The second row differs in alpha alone and still counts as flat; in the third, one blue value
    /// of 254 is enough to break it.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 255, 0, 255, 255, 255, 0, 255, 255, 255, 0, 255, 255 }, true)]
    [InlineData(new byte[] { 255, 0, 255, 255, 255, 0, 255, 0, 255, 0, 255, 17 }, true)]
    [InlineData(new byte[] { 255, 0, 255, 255, 255, 0, 255, 255, 255, 0, 254, 255 }, false)]
    [InlineData(new byte[] { 10, 20, 30, 255, 11, 20, 30, 255 }, false)]
    public void A_picture_is_flat_only_when_every_pixel_has_the_first_ones_colour(byte[] rgba, bool flat) =>
        Assert.Equal(flat, WorldShots.IsFlat(rgba));
}
