using System.Numerics;
using Pyrelane.Desktop.World;
using Pyrelane.Engine.World;

namespace Pyrelane.Desktop.Tests.World;

public sealed class CastShadowsTests
{
    // A camera straight overhead that sees x and z from -10 to 10, and a sun at 45 degrees in the west: shadows fall
    // eastwards (towards +x) as far as their caster is high.
    private static readonly Matrix4x4 _overhead =
        Matrix4x4.CreateLookAt(new Vector3(0, 50, 0), Vector3.Zero, Vector3.UnitZ) * Matrix4x4.CreateOrthographic(20, 20, 1, 100);

    private static readonly Vector3 _westernSun = new(-1, 1, 0);

    [Theory]
    [InlineData(-0.5f, 0.5f, 2, true)] // in the view
    [InlineData(-11.5f, -10.5f, 2, true)] // beyond the western edge, its shadow falls into the view
    [InlineData(-14f, -13f, 2, false)] // further west: its shadow ends before the view
    [InlineData(-14f, -13f, 5, true)] // as far west but taller, so its shadow reaches in
    [InlineData(10.5f, 11.5f, 8, false)] // beyond the eastern edge: its shadow falls away from the view
    [InlineData(-11.5f, -10.5f, 0, false)] // flat on the ground beyond the edge casts nothing seen
    public void A_moving_caster_is_drawn_into_the_sun_map_only_where_its_shadow_can_be_seen(
        float west, float east, float height, bool seen)
    {
        var caster = Bounds.FromMinMax(new Vector3(west, 0, -0.5f), new Vector3(east, height, 0.5f));

        Assert.Equal(seen, CastShadows.MayBeSeen(caster, _westernSun, _overhead));
    }
}
