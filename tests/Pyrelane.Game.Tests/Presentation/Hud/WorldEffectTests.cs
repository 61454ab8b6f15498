/*
 * Runs the city's effects in a bare scene, without the rest of the game. xUnit builds a new
 * instance for each test, so the tree, scene, tween runner and clock start fresh. A test starts an
 * effect or places an object, moves time on with Step where the effect needs it, and then checks
 * particles, emitters or positions.
 */
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Game.Presentation.Effects;

namespace Pyrelane.Game.Tests.Presentation.Hud;

/// <summary>The city's small effects in a scene of their own: ground hits, bursts, smoke and clouds.</summary>
public sealed class WorldEffectTests
{
    private readonly RecordingLogger _log = new();
    private readonly SceneTree _tree;
    private readonly Scene _scene;
    private readonly TweenRunner _tweens;
    private double _time;

    public WorldEffectTests()
    {
        _tree = new SceneTree(_log);
        _scene = _tree.AddScene(5, "City");
        _tweens = new TweenRunner(_log);
    }

    /// <summary>
    /// Only the first delta is scaled, while the clock moves on by the full seconds: Step(1,
    /// timeScale: 0) is a frame of 0 game seconds and 1 real second. The same frame goes to the
    /// tree first and then to the tweens.
    /// </summary>
    private void Step(float seconds, float timeScale = 1)
    {
        _time += seconds;
        var frame = new FrameTime(seconds * timeScale, seconds, _time, _time, 0);
        _tree.Update(frame);
        _tweens.Update(frame);
    }

    /// <summary>
    /// In the second row the ray falls 10 units along (1, -1, 1), so x goes from 2 to 12 and z from
    /// -4 to 6.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Rays => new()
    {
        { new Vector3(0, 10, 0), new Vector3(0, -1, 0), Vector3.Zero },
        { new Vector3(2, 10, -4), Vector3.Normalize(new Vector3(1, -1, 1)), new Vector3(12, 0, 6) },
        // Along the ground: no meeting point, so the ray's own start.
        { new Vector3(3, 5, 1), new Vector3(1, 0, 0), new Vector3(3, 5, 1) },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_touch_on_the_city_lands_where_its_ray_meets_the_ground(Vector3 origin, Vector3 direction, Vector3 expected)
    {
        var point = MouseClickEffect.GroundPoint(new Ray(origin, direction));
        Assert.True(Vector3.Distance(expected, point) < 1e-4f, $"{point} is not {expected}");
    }

    [Fact]
    public void A_cash_shower_goes_back_to_the_pool_after_its_particles_die_and_the_city_ending_takes_the_rest_at_once()
    {
        var showers = new CashExplosionEffects(_scene, _tweens);
        ICashExplosionEffects play = showers;
        play.Play(new Vector3(4, 0, 4));
        Step(0.1f);
        Assert.Equal(CashExplosionEffects.Notes, Assert.Single(showers.Playing).Particles.Count);

        Step(2);
        Assert.Empty(showers.Playing);
        play.Play(Vector3.Zero);
        play.Play(Vector3.One);
        // Three plays, two emitters: the finished shower's emitter was used again, or there would
        // be a third.
        Assert.Equal(2, _tree.Emitters.Count);
        Assert.Equal(2, showers.Playing.Count);

        showers.Dispose();
        Assert.Empty(showers.Playing);
        Assert.All(_tree.Emitters, e => Assert.False(e.Owner.ActiveInHierarchy));
    }

    [Fact]
    public void A_smoke_puff_has_one_particle_per_unit_of_its_footprint_squared_spread_over_it()
    {
        var smoke = new SmokeEffects(_scene, _tweens);
        ((ISmokeEffects)smoke).Play(new Vector3(10, 0, 10), new Vector3(2, 1, 3));
        var particles = Assert.Single(smoke.Playing).Particles;
        // 2 * 2 + 3 * 3 = 13; the height of 1 plays no part.
        Assert.Equal(13, particles.Count);
        // The footprint is centred on the point played at: 10 ± 1 in X and 10 ± 1.5 in Z.
        Assert.All(particles, p => Assert.InRange(p.Position.X, 9, 11));
        Assert.All(particles, p => Assert.InRange(p.Position.Z, 8.5f, 11.5f));
        Assert.True(particles.Select(p => p.Position).Distinct().Count() > 1);
    }

    [Fact]
    public void A_cloud_drifts_on_game_time_only_and_at_its_far_edge_jumps_back_in_the_same_frame()
    {
        var cloud = _scene.CreateObject("Cloud");
        cloud.AddComponent(new CloudPositionUpdater());
        cloud.Position = new Vector3(3, 20, 10);
        Step(1);
        // One second moves the cloud 1.5 units along Z and leaves X and Y alone.
        Assert.Equal(new Vector3(3, 20, 11.5f), cloud.Position);

        Step(1, timeScale: 0);
        Assert.Equal(11.5f, cloud.Position.Z);

        cloud.Position = new Vector3(3, 20, 85);
        Step(0.016f);
        // The jump lands on -100 exactly, so the frame's own drift is not added on top.
        Assert.Equal(new Vector3(3, 20, -100), cloud.Position);
    }
}
