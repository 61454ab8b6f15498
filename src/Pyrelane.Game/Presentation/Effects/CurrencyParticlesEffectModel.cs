using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Presentation.Effects;

/// <summary>What features call when they pay a reward that should be seen flying to its counter.</summary>
public interface ICurrencyParticlesEffectModel
{
    /// <summary>One icon per whole unit of <paramref name="amount"/>, up to the burst's cap, from a point of the city.</summary>
    void PlayParticles(CurrencyType currency, double amount, Vector3 origin);
}

/// <summary>Turns a reward into a burst aimed at the counter of its currency.</summary>
public sealed class CurrencyParticlesEffectModel(
    IFloatersParticlesTriggerBus bus, CurrencyParticlesConfig config, HudView hud) : ICurrencyParticlesEffectModel
{
    public void PlayParticles(CurrencyType currency, double amount, Vector3 origin)
    {
        var sprite = currency switch
        {
            CurrencyType.Cash => hud.ResourcesHudView.CashIcon,
            CurrencyType.Gems => IconName.Gem,
            _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No icon flies for this currency"),
        };
        bus.PublishPlayParticle(new FloatersParticlesDto(
            config.DefaultAnimationConfig, sprite, origin, hud.GetFloatersParticleTargetPosition(currency), IconCount(amount)));
    }

    /// <summary>
    /// The whole units of an amount as a count of icons. Amounts past the integer range are simply very large, so
    /// they saturate and meet the same cap as any other large reward; only a negative or undefined amount gives none.
    /// </summary>
    public static int IconCount(double amount) => double.IsNaN(amount) || amount < 0
        ? 0
        : amount >= int.MaxValue ? int.MaxValue : (int)Math.Floor(amount);
}
