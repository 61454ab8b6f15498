/*
 * Sets four FireControllers over one fake battle with 1000 health and checks which of their fires
 * still burn. A test sends the intro signal through FakeContext, then lowers the health through
 * FakeBattle.Hit, which announces the damage the controllers react to. The four share the context,
 * the battle and one scope, and disposing that scope stands for leaving the battle. Visibility is
 * read from the views, and the theory also reads the emitters under them.
 */
using System.Reactive;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Scene.City;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>The house's four fires against the fire's health: each goes out at its share, the last one first.</summary>
public sealed class FireControllerTests : IDisposable
{
    /// <summary>
    /// Handed to the four controllers as their lifetime, so one Dispose ends them together.
    /// </summary>
    private readonly Disposer _battleScope = new(new RecordingLogger(), DisposerType.SubContext);
    private readonly FakeBattle _battle = new(initialHealth: 1000);
    private readonly FakeContext _context = new();
    private readonly List<ParticleEffectView> _fires = [];

    public FireControllerTests()
    {
        // The fires are real scene objects, because the assertions read the particle emitter on
        // them and not just the view's flag.
        var tree = new SceneTree(new RecordingLogger());
        tree.SetActiveScene(tree.AddScene(0, "House"));
        for (var i = 0; i < 4; i++)
        {
            var fire = tree.CreateObject("Fire" + i);
            // Without PlayOnEnable the emitter does not start by itself, so IsPlaying tells what
            // the controller and its view did.
            fire.AddComponent(new Engine.World.Rendering.ParticleEmitter { PlayOnEnable = false });
            _fires.Add(new ParticleEffectView(fire));
            // The instance is dropped at once: from here on a test reaches the controller through
            // the context, the battle and the scope it was given.
            _ = new FireController(i, _fires[i], 4, _context, _battle, _battleScope);
        }
    }

    /// <summary>
    /// Runs after each test, also after the one that has disposed the scope itself, so a second
    /// Dispose has to pass without error.
    /// </summary>
    public void Dispose() => _battleScope.Dispose();

    /// <summary>
    /// Fire i burns while the health is above i * 1000 / 4, which puts the thresholds at 0, 250,
    /// 500 and 750. At 750.01 fire 3 still burns, at exactly 750 it is out; fire 0 lasts down to
    /// 0.5 and goes out at 0.
    /// </summary>
    [Theory]
    [InlineData(1000, true, true, true, true)]
    [InlineData(750.01, true, true, true, true)]
    [InlineData(750, true, true, true, false)]
    [InlineData(500, true, true, false, false)]
    [InlineData(250.5, true, true, false, false)]
    [InlineData(0.5, true, false, false, false)]
    [InlineData(0, false, false, false, false)]
    public void After_a_turn_a_fire_burns_only_while_the_health_stays_above_its_share(double health, bool f0, bool f1, bool f2, bool f3)
    {
        // The intro has to come first: it is what shows the fires, and the hit afterwards can then
        // put them out.
        _context.Intro.OnNext(Unit.Default);
        Assert.All(_fires, static f => Assert.True(f.Visible));

        _battle.Hit(health);

        Assert.Equal([f0, f1, f2, f3], _fires.Select(static f => f.Visible));
        Assert.Equal([f0, f1, f2, f3], _fires.Select(static f => f.Root.GetComponent<Engine.World.Rendering.ParticleEmitter>()!.IsPlaying));
    }

    [Fact]
    public void A_fire_out_stays_out_as_the_health_falls_and_every_fire_goes_out_when_the_battle_is_left()
    {
        _context.Intro.OnNext(Unit.Default);
        // 600 is below 750 but above 500, so fire 3 goes out; 400 then takes fire 2, while fire 1
        // holds until 250. The second hit must not light fire 3 again.
        _battle.Hit(600);
        _battle.Hit(400);
        Assert.Equal([true, true, false, false], _fires.Select(static f => f.Visible));

        // Fires 0 and 1 still burn here, so the check below shows that the end of the scope puts
        // out fires the damage had left.
        _battleScope.Dispose();

        Assert.All(_fires, static f => Assert.False(f.Visible));
    }

    private sealed class FakeContext : IBattleContextModel
    {
        public Foundation.Reactive.Subject<Unit> Intro { get; } = new();

        public IObservable<Unit> OnBattleIntroAnimationStarted => Intro;

        public bool CanStartBattle => true;

        public bool ToggleCaptain(int captainId) => throw new NotSupportedException();

        public string LimitReachedText() => throw new NotSupportedException();

        public void StartBattleIntroAnimation() => Intro.OnNext(Unit.Default);

        public void StartBattle() => throw new NotSupportedException();
    }

    /// <summary>
    /// Members a controller has no need of throw, so a controller that starts to use one fails its
    /// test instead of reading an invented value.
    /// </summary>
    private sealed class FakeBattle(double initialHealth) : IFireEmergencyBattleModel
    {
        private readonly ReactiveProperty<double> _health = new(initialHealth);
        private readonly Foundation.Reactive.Subject<DamageReport> _damaged = new();

        public IObservable<DamageReport> OnFireDamaged => _damaged;

        public IObservable<IBattleReport> OnBattleFinished => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> SecondsLeft => throw new NotSupportedException();

        public IReadOnlyReactiveProperty<double> FireHealth => _health;

        public double TurnDurationInSeconds => 1;

        public double MaxDuration => 60;

        public double InitialFireHealth => initialHealth;

        public int MaxCaptains => 4;

        public IReadOnlyReactiveProperty<double> CaptainsTotalStrength => throw new NotSupportedException();

        public IReadOnlyReactiveCollection<ICaptainModel> Captains => throw new NotSupportedException();

        public double FireStrength => initialHealth / MaxDuration;

        public int RewardChestId => 1;

        public int DifficultyLevel => 0;

        public int Level => 1;

        public bool IsFinished => false;

        /// <summary>A damage turn that leaves the fire at <paramref name="health"/>.</summary>
        public void Hit(double health)
        {
            // The damage is worked out from the old health, so it must be taken before the next
            // line overwrites it. The health is then set before the report goes out, so a
            // subscriber that reads FireHealth on the report sees the value after the turn.
            // Hit(1000) on a fresh battle reports 0 damage and still counts as a turn.
            var damage = _health.Value - health;
            _health.Value = health;
            _damaged.OnNext(new DamageReport(damage, AnyCritical: false));
        }

        public void StartBattle() => throw new NotSupportedException();

        public void AddCaptain(int captainId) => throw new NotSupportedException();

        public void RemoveCaptain(int captainId) => throw new NotSupportedException();
    }
}
