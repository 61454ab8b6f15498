namespace Pyrelane.Game.Captains.Effects;

/// <summary>Picks the strategy that applies an effect of its kind.</summary>
public interface IEffectApplicationFactory
{
    ICaptainEffectApplicationStrategy Create(ICaptainEffectModel effectModel);
}
