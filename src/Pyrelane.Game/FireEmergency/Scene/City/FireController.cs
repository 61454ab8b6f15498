using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireEmergency.Battle;
using Pyrelane.Game.FireEmergency.Lobby;

namespace Pyrelane.Game.FireEmergency.Scene.City;

/// <summary>
/// One fire of the house for the life of a battle: it flares up with the intro and goes out once the fire's health
/// has fallen to its share, so with four fires the last goes out at three quarters, the first only at nothing.
/// </summary>
public sealed class FireController
{
    public FireController(
        int index, ParticleEffectView fire, int fires, IBattleContextModel context, IFireEmergencyBattleModel battle, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(fire);
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(battle);
        context.OnBattleIntroAnimationStarted.Subscribe(_ => fire.Visible = true).AddTo(disposer);
        battle.OnFireDamaged.Subscribe(_ =>
        {
            if (battle.FireHealth.Value <= battle.InitialFireHealth / fires * index)
                fire.Visible = false;
        }).AddTo(disposer);
        disposer.OnDisposal(() => fire.Visible = false);
    }
}
