using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>A captain's one station effect: its kind, its strength at the captain's level and whether it works now.</summary>
public interface ICaptainEffectModel
{
    CaptainEffectType EffectType { get; }

    IReadOnlyReactiveProperty<double> BonusFactor { get; }

    IOptional<AreaType> EffectArea { get; }

    IReadOnlyReactiveProperty<bool> IsActive { get; }
}
