/*
 * Checks the ambient particles that drift in front of the city camera: which look a city gets,
 * when the flock is created and removed, how it treats stations, the outline of a particle and the
 * refusal of doubled settings. Tests that need a camera build a CameraRig and advance it frame by
 * frame, because emitters only fill the view as time passes. Positions are judged by projecting
 * particles to the window, and for stations from there on to the ground.
 */
using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Tests.Presentation.Camera;

public sealed class CameraParticleTests
{
    /// <summary>
    /// A theme of 0 marks an ordinary city, and the test then builds the FullCityId from the city
    /// instead of the theme. A null look means that the city has no settings and must get no flock.
    /// </summary>
    public static TheoryData<CityId, EventTheme, string?> Cities() => new()
    {
        { CityId.IdleCity, 0, nameof(AmbientParticles.Leaves) },
        { CityId.CapitalCity, 0, nameof(AmbientParticles.CityDust) },
        { CityId.DesertCity, 0, nameof(AmbientParticles.Sand) },
        { CityId.EventCity, EventTheme.TropicalCity, nameof(AmbientParticles.Petals) },
        { CityId.EventCity, EventTheme.ArcticCity, nameof(AmbientParticles.Snow) },
        { CityId.ComingSoon, 0, null },
    };

    [Theory]
    [MemberData(nameof(Cities))]
    public void Once_the_level_starts_each_city_gets_one_flock_that_fills_the_window_and_a_city_without_settings_none(
        CityId city, EventTheme theme, string? look)
    {
        using var rig = new CameraRig(1600, 800);
        var owner = new Disposer(rig.Logger, DisposerType.Level);
        var progress = new FixedProgress(theme == 0 ? new FullCityId(city) : new FullCityId(theme));
        var spawner = new CameraParticleSpawner(rig.Level, progress, CameraParticlesConfig.Shipped(), rig.Pool, owner);
        spawner.Initialize();
        rig.Frames();
        // Frames alone must not create anything: the flock waits for the level to report itself
        // initialized.
        Assert.Null(spawner.Spawned);

        // Initialized turns true twice, so a spawner that reacted to each change would leave two
        // flocks and fail the Single check below.
        rig.Level.Initialized.Value = true;
        rig.Level.Initialized.Value = false;
        rig.Level.Initialized.Value = true;
        rig.Frames(300);

        var flocks = rig.Camera.Owner.Children.Where(c => c.Name == "CameraParticles").ToList();
        if (look is null)
        {
            Assert.Empty(flocks);
            return;
        }

        var flock = Assert.Single(flocks);
        Assert.Same(flock, spawner.Spawned);
        // The look arrives as the name of a static property on AmbientParticles and is resolved by
        // reflection.
        var expected = (AmbientParticles)typeof(AmbientParticles).GetProperty(look)!.GetValue(null)!;
        var field = flock.GetComponent<CameraParticleField>()!;
        Assert.Equal(expected.Colours, field.Emitters.Select(e => e.StartColour));
        var particles = field.Emitters.SelectMany(e => e.Particles).ToList();
        Assert.True(particles.Count > 20, $"only {particles.Count} particles");
        // Spread over the whole window, not poured from one point: every quarter of the screen has some.
        var quarters = particles
            .Select(p => rig.Camera.WorldToScreenPoint(p.Position).Point)
            .Where(p => p.X is >= 0 and < 1600 && p.Y is >= 0 and < 800)
            .Select(p => ((int)(p.X / 800), (int)(p.Y / 400)))
            .Distinct()
            .Count();
        // The 1600 by 800 window is cut into cells of 800 by 400, which gives (0,0) to (1,1).
        // Points outside are dropped first, because one at x = 1700 would otherwise count as a
        // further cell.
        Assert.Equal(4, quarters);

        // The level's disposer owns the flock, so ending the level must take it off the camera.
        owner.Dispose();
        Assert.DoesNotContain(rig.Camera.Owner.Children, c => c.Name == "CameraParticles");
    }

    [Fact]
    public void Particles_seen_over_a_station_never_start_there_and_fade_out_when_they_drift_over_it()
    {
        using var rig = new CameraRig(1600, 800);
        var centre = rig.GroundAt(rig.Centre);
        var station = new Bounds(centre, new Vector3(6, 3, 6));
        // Seen along the camera's view: what the window shows over the station's ground.
        bool OverStation(Particle p) => station.ContainsXZ(rig.GroundAt(rig.Camera.WorldToScreenPoint(p.Position).Point));

        // Runs one flock for 600 frames, ten seconds at the rig's default step, and returns its
        // living particles. The holder is placed by an offset turned into the camera's own axes.
        // The particles are copied to a list before the holder is destroyed, so the two flights
        // never share the scene.
        List<Particle> Fly(IReadOnlyList<Bounds>? indoors)
        {
            var holder = rig.Camera.Owner.Tree.CreateObject("CameraParticles", rig.Camera.Owner);
            holder.Position = rig.Camera.Owner.Position + Vector3.Transform(CameraParticlesConfig.CityCameraOffset, rig.Camera.Owner.Rotation);
            holder.Rotation = rig.Camera.Owner.Rotation;
            var field = holder.AddComponent(new CameraParticleField(AmbientParticles.Leaves, 3, indoors));
            rig.Frames(600);
            var particles = field.Emitters.SelectMany(e => e.Particles).ToList();
            holder.Destroy();
            return particles;
        }

        var open = Fly(null).Where(OverStation).ToList();
        // Without a station, some particles over that ground still have more than a second to
        // live. This shows that the later check has something to catch.
        Assert.Contains(open, p => p.Lifetime - p.Age > 1);

        var kept = Fly([station]);
        // Guards against an empty result, with which the check on particles over the station would
        // pass without proving anything.
        Assert.True(kept.Count(p => !OverStation(p)) > 20, "too few particles left in the open air");
        // A particle over the station may only be one already in its final fade. The extra
        // thousandth of a second absorbs rounding in the summed frame times.
        Assert.All(kept.Where(OverStation), p => Assert.True(
            p.Lifetime - p.Age <= CameraParticleField.IndoorFadeSeconds + 1e-3f, $"{p.Lifetime - p.Age:0.00} s left over the station"));
    }

    public static TheoryData<ParticleShape, float> Shapes() => new()
    {
        { ParticleShape.Puff, 1 },
        { ParticleShape.Leaf, 0.42f },
        { ParticleShape.Grain, 0.22f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_leaf_is_a_pointed_oval_and_a_grain_a_streak_along_its_flight_on_the_screen(ParticleShape shape, float widthShare)
    {
        var particle = new Particle(Vector3.Zero, new Vector3(0, 2, 0), 0, 1, 0);
        Span<Vector3> corners = stackalloc Vector3[ParticleOutline.Corners];
        ParticleOutline.Write(shape, particle, 2, Vector3.UnitX, Vector3.UnitY, corners);

        var xs = corners.ToArray().Select(c => c.X).ToList();
        var ys = corners.ToArray().Select(c => c.Y).ToList();
        // A grain flying up the screen is long in y; the others lie along their spin, here the x axis.
        var (length, width) = shape == ParticleShape.Grain ? (ys.Max() - ys.Min(), xs.Max() - xs.Min()) : (xs.Max() - xs.Min(), ys.Max() - ys.Min());
        Assert.Equal(2, length, 3);
        // The outline's widest corners lie 60° round from its tips, so the measured width is sin
        // 60° of the nominal one. For a leaf of length 2 that is 2 × 0.42 × 0.866, about 0.727.
        Assert.Equal(2 * widthShare * MathF.Sin(MathF.PI / 3), width, 3);
    }

    [Fact]
    public void Two_settings_for_one_city_are_refused_by_validation_and_fail_the_first_lookup()
    {
        var leaves = new CameraParticleSettings(
            new FullCityId(CityId.IdleCity), CameraType.Game, AmbientParticles.Leaves, Vector3.Zero);
        // The copy differs only in its emitter and keeps the same FullCityId, which is what makes
        // the pair a conflict.
        var doubled = new[] { leaves, leaves with { ParticleEmitter = AmbientParticles.Sand } };

        Assert.True(CameraParticlesConfig.ValidateCameraParticleArray([leaves]));
        Assert.False(CameraParticlesConfig.ValidateCameraParticleArray(doubled));
        Assert.False(CameraParticlesConfig.ValidateCameraParticleArray(null));
        Assert.Throws<ArgumentException>(() => new CameraParticlesConfig(doubled).TryGetCameraParticleSettings(leaves.FullCityId, out _));
    }

    /// <summary>
    /// Holds one city for the whole test, so the spawner's choice of look depends on nothing but
    /// the test data.
    /// </summary>
    private sealed class FixedProgress(FullCityId city) : IProgressModel
    {
        public CityId ActiveCityId => city.CityId;

        public IReactiveProperty<CityId> CurrentCityId { get; } = new ReactiveProperty<CityId>(city.CityId);

        public IReadOnlyReactiveProperty<FullCityId> CurrentFullCityId { get; } = new ReactiveProperty<FullCityId>(city);

        public void TryExitEventCity()
        {
        }
    }
}
