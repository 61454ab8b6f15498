using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Tests.Presentation.Camera;

public sealed class CameraParticleTests
{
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
        Assert.Null(spawner.Spawned);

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
        Assert.Equal(4, quarters);

        owner.Dispose();
        Assert.DoesNotContain(rig.Camera.Owner.Children, c => c.Name == "CameraParticles");
    }

    [Fact]
    public void Two_settings_for_one_city_are_refused_by_validation_and_fail_the_first_lookup()
    {
        var leaves = new CameraParticleSettings(
            new FullCityId(CityId.IdleCity), CameraType.Game, AmbientParticles.Leaves, Vector3.Zero);
        var doubled = new[] { leaves, leaves with { ParticleEmitter = AmbientParticles.Sand } };

        Assert.True(CameraParticlesConfig.ValidateCameraParticleArray([leaves]));
        Assert.False(CameraParticlesConfig.ValidateCameraParticleArray(doubled));
        Assert.False(CameraParticlesConfig.ValidateCameraParticleArray(null));
        Assert.Throws<ArgumentException>(() => new CameraParticlesConfig(doubled).TryGetCameraParticleSettings(leaves.FullCityId, out _));
    }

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
