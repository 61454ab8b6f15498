using System.Reactive.Concurrency;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Data;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.FireEmergency.Scene;

/// <summary>
/// The city stage: at the intro the crew gets out of the truck, takes the hoses and turns the water on, and only
/// the intro's last moment starts the fight. Each turn's damage rises over the house, crits in their own colour;
/// the fires go out from the last as the health falls, and the water stops when the battle ends.
/// </summary>
public sealed class FireEmergencyCityController(
    BattleScreenView screen, IBattleContextModel context, IFireEmergencyBattleModel battle, ICaptainsConfig captains,
    IFireEmergencyConfig config, IScheduler scheduler, TweenRunner tweens, IDisposer disposer) : IInitializable
{
    private int _crew;

    public void Initialize()
    {
        var stage = screen.Stage;
        var bus = new AnimationEventBus(disposer);
        var intro = new IntroTimeline(bus, scheduler, disposer);
        stage.City.Visible = false;
        context.OnBattleIntroAnimationStarted.Subscribe(_ =>
        {
            _crew = battle.Captains.Count;
            stage.CharacterSelection.Visible = false;
            stage.Reset();
            stage.City.Visible = true;
            for (var i = 0; i < Math.Min(_crew, stage.Firefighters.Count); i++)
                stage.Firefighters[i].Icon = captains.GetById(battle.Captains[i].Id).Icon;
            var moments = CustomLifecycle.Create(disposer);
            Once(bus, IntroTimeline.FiretruckUnload, moments, () => ForCrew(stage, i => stage.Firefighters[i].Visible = true));
            Once(bus, IntroTimeline.FireCrewGetInPosition, moments, () => ForCrew(stage, i => stage.Firefighters[i].Selected = true));
            Once(bus, IntroTimeline.StartWaterStream, moments, () => ForCrew(stage, i => stage.WaterStreams[i].Visible = true));
            Once(bus, IntroTimeline.BattleStart, moments, context.StartBattle);
            intro.Start();
        }).AddTo(disposer);
        battle.OnFireDamaged.Subscribe(report =>
        {
            ShowDamage(report);
            for (var i = 0; i < stage.Fires.Count; i++)
            {
                if (battle.FireHealth.Value <= battle.InitialFireHealth / stage.Fires.Count * i)
                    stage.Fires[i].Visible = false;
            }
        }).AddTo(disposer);
        battle.OnBattleFinished.Subscribe(_ =>
        {
            foreach (var stream in stage.WaterStreams)
                stream.Visible = false;
        }).AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            stage.Reset();
            stage.City.Visible = false;
        });
    }

    private static void Once(IAnimationEventsBus bus, string name, IDisposer owner, Action action)
    {
        var fired = false;
        bus.OnEvent(name).Subscribe(_ =>
        {
            if (fired)
                return;
            fired = true;
            action();
        }).AddTo(owner);
    }

    private void ForCrew(FireEmergencyStageView stage, Action<int> act)
    {
        for (var i = 0; i < Math.Min(_crew, stage.Firefighters.Count); i++)
            act(i);
    }

    private void ShowDamage(DamageReport report)
    {
        var text = (report.AnyCritical ? InLineSprite.Get(InlineSpriteTag.CritHit, 0) + " " : string.Empty) + NumberFormatter.MinifyFormat(report.Damage);
        var label = Kit.Text(text, TextLooks.Title);
        label.Name = "Damage";
        label.Style = label.Style with { Color = report.AnyCritical ? config.CriticalDamageColor : config.DefaultDamageColor };
        var anchor = screen.Stage.DamageAnchor;
        anchor.Insert(0, label);
        // The number stands at full strength for most of its second and fades only at the end, so it reads over the house.
        tweens.To(() => label.Alpha, o => label.Alpha = o, 0, 0.4f).SetDelay(0.8f).OnComplete(() => anchor.Remove(label));
    }
}
