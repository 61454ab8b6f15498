using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>The battle context of a game without fire emergencies: never in battle.</summary>
public sealed class NoFireEmergencyBattle : IFireEmergencyBattleContext
{
    public IReadOnlyReactiveProperty<bool> IsInBattleContext { get; } = new ReactiveProperty<bool>(false);
}
