/*
 * Drives the city stage from the battle's events. Initialize subscribes to the intro's start, the
 * damage and the battle's end; PlayIntro then readies the stage, hangs each step on a named moment
 * of the stage's event bus and starts the timeline that plays over that bus. Two lifetimes are in
 * use: the disposer covers the whole battle, while the crew lifecycle covers one intro with its
 * figures and step subscriptions, and is reset when another intro starts.
 */
using System.Reactive.Concurrency;
using Pyrelane.Art.Scenery;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Shell.Views.Feedback;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>
/// The city stage for the life of a battle: at the intro the crew runs out of the truck, takes the hoses and turns the
/// water on, and the intro's last moment tells the battle its intro is over. Each turn's damage rises over the house,
/// crits in their own colour; the fires go out from the last as the health falls, and the water stops when the battle
/// ends.
/// </summary>
public sealed class FireEmergencyCityController : IInitializable
{
    private readonly FireEmergencyCityView _stage;
    private readonly ICameraSwitchingModel _cameras;
    private readonly IBattleContextModel _context;
    private readonly IFireEmergencyBattleModel _battle;
    private readonly IBattleIntroListener _introListener;
    private readonly IFloatingTextSpawner _numbers;
    private readonly IFireEmergencyConfig _config;
    private readonly CaptainFigurePool _figures;
    private readonly IDisposer _disposer;
    private readonly IAnimationEventsBus _bus;
    private readonly IntroTimeline _intro;
    /// <summary>
    /// Owns what a single intro creates: the spawned figures, the ResetView callbacks and the
    /// subscriptions made by Once.
    /// </summary>
    private readonly ICustomLifecycle _crew;
    private int _crewCount;

    public FireEmergencyCityController(
        FireEmergencySceneView scene, ICameraSwitchingModel cameras, IBattleContextModel context, IFireEmergencyBattleModel battle,
        IBattleIntroListener introListener, IFloatingTextSpawner numbers, IFireEmergencyConfig config, CaptainFigurePool figures,
        IScheduler scheduler, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(scene);
        _stage = scene.City;
        (_cameras, _context, _battle, _introListener, _numbers, _config, _figures, _disposer) =
            (cameras, context, battle, introListener, numbers, config, figures, disposer);
        _bus = _stage.AnimationEvents;
        _intro = new IntroTimeline(_bus, scheduler, disposer);
        _crew = CustomLifecycle.Create(disposer);
        var fires = _stage.HouseOnFire.Fires;
        // Each controller wires itself up in its constructor, so no reference is kept. With four
        // fires and an initial health of 1000, fire 3 goes out at 750 and fire 0 at 0.
        for (var i = 0; i < fires.Count; i++)
            _ = new FireController(i, fires[i], fires.Count, context, battle, disposer);
        disposer.OnDisposal(() => _stage.Visible = false);
    }

    public void Initialize()
    {
        _context.OnBattleIntroAnimationStarted.Subscribe(_ => PlayIntro()).AddTo(_disposer);
        _battle.OnFireDamaged.Subscribe(ShowDamage).AddTo(_disposer);
        _battle.OnBattleFinished.Subscribe(_ =>
        {
            foreach (var stream in _stage.WaterStreams)
                stream.Visible = false;
        }).AddTo(_disposer);
        _stage.Visible = false;
    }

    private void PlayIntro()
    {
        // Captains beyond the stage's posts get no figure: five captains over four posts give a
        // crew of four.
        _crewCount = Math.Min(_battle.Captains.Count, _stage.Firefighters.Count);
        _cameras.Switch(CameraType.City);
        // The last intro's crew is released before new figures are spawned into the same
        // lifecycle. The stage reset must also come before SetCaptainView, which throws if a post
        // still carries a figure.
        _crew.Reset();
        _stage.Reset();
        _stage.Visible = true;
        for (var i = 0; i < _crewCount; i++)
        {
            var actor = _stage.Firefighters[i];
            actor.SetCaptainView(_figures.SpawnFigure(_battle.Captains[i].Id, _crew));
            // Ties the post to the figure's lifetime, so the post forgets its figure when the crew
            // is released.
            _crew.OnDisposal(actor.ResetView);
        }

        Once(IntroTimeline.FiretruckUnload, () => ForCrew(_battle.Captains.Count, static (stage, i) =>
        {
            stage.Firefighters[i].Visible = true;
            stage.Firefighters[i].IsMoving = true;
        }));
        // Clearing IsMoving stops a firefighter where it stands and turns it to its window. The
        // run takes RunSeconds, so a moment that came sooner would leave it short of its post.
        Once(IntroTimeline.FireCrewGetInPosition, () => ForCrew(_crewCount, static (stage, i) =>
        {
            stage.Firefighters[i].IsMoving = false;
            stage.Firefighters[i].IsHoldingFireHose = true;
        }));
        Once(IntroTimeline.ShowFireHose, () => ForCrew(_crewCount, static (stage, i) => stage.FireHoses[i].SetActive(true)));
        Once(IntroTimeline.StartWaterStream, () => ForCrew(_crewCount, static (stage, i) => stage.WaterStreams[i].Visible = true));
        Once(IntroTimeline.BattleStart, _introListener.IntroEnded);
        // Started last, because the bus does not keep events for listeners that subscribe later.
        _intro.Start();
    }

    /// <summary>Acts on the first time <paramref name="name"/> is heard in this intro only.</summary>
    private void Once(string name, Action action)
    {
        // Each call has its own flag, so a repeated event cannot run its step twice, such as
        // reporting the intro's end again.
        var fired = false;
        _bus.OnEvent(name).Subscribe(_ =>
        {
            if (fired)
                return;
            fired = true;
            action();
        }).AddTo(_crew);
    }

    private void ForCrew(int count, Action<FireEmergencyCityView, int> act)
    {
        // Clamped again to the posts, so a caller may pass the full captain count.
        for (var i = 0; i < Math.Min(count, _stage.Firefighters.Count); i++)
            act(_stage, i);
    }

    private void ShowDamage(DamageReport report)
    {
        // One critical hit in the report is enough to put the crit sprite and a space before the
        // shortened total and to switch the colour; otherwise the number stands alone.
        var text = (report.AnyCritical ? InLineSprite.Get(InlineSpriteTag.CritHit, 0) + " " : string.Empty) + NumberFormatter.MinifyFormat(report.Damage);
        _numbers.Spawn(
            text, _stage.HouseOnFire.DamageAnchor.Position, 0, report.AnyCritical ? _config.CriticalDamageColor : _config.DefaultDamageColor,
            BattleStageArt.DamageNumberRise);
    }
}
