/*
 * Bundles the animation settings that currency bursts are sent with, falling back to the default
 * ones.
 */
namespace Pyrelane.Game.Presentation.Effects;

/// <summary>The currency bursts' look.</summary>
public sealed record CurrencyParticlesConfig(FloatersParticlesAnimationConfig DefaultAnimationConfig)
{
    public CurrencyParticlesConfig()
        : this(new FloatersParticlesAnimationConfig())
    {
    }
}
