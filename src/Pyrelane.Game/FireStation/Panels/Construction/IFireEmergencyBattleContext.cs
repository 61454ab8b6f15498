using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.FireStation.Panels.Construction;

/// <summary>Whether a fire-emergency battle is being fought now; the city's floating timers hide during one.</summary>
public interface IFireEmergencyBattleContext
{
    IReadOnlyReactiveProperty<bool> IsInBattleContext { get; }
}
