using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.FireEmergency.Feature;

/// <summary>A battle covers the city scene for as long as its child scope is open.</summary>
public sealed class FireEmergencySceneCover(IFireEmergencyFeatureModel feature) : ICitySceneCover
{
    public IReadOnlyReactiveProperty<bool> IsCovered => feature.IsInBattleContext;
}
