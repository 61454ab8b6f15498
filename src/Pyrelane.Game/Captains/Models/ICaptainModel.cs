using System.Numerics;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Captains.Models;

/// <summary>
/// One captain: its level follows from the cards ever added to its card item, and its stats and effect from its level.
/// </summary>
public interface ICaptainModel : ICaptainAssignmentSource
{
    string Name { get; }

    IReadOnlyReactiveProperty<double> BaseDamagePerSecond { get; }

    IReadOnlyReactiveProperty<double> Strength { get; }

    int MaxLevel { get; }

    bool IsAtMaxLevel { get; }

    IReadOnlyReactiveProperty<long> CardsAmountTotal { get; }

    ICaptainEffectModel Effect { get; }

    IReadOnlyReactiveProperty<bool> Owned { get; }

    IReadOnlyReactiveProperty<bool> IsAssigned { get; }

    /// <summary>The size of the step from the current level to the next; 0 at the top.</summary>
    IReadOnlyReactiveProperty<long> CardsRequiredForNextLevel { get; }

    /// <summary>The cards collected since the current level was reached.</summary>
    IReadOnlyReactiveProperty<long> CardsAmount { get; }

    IReadOnlyReactiveProperty<double> CriticalHitChance { get; }

    double CriticalHitMultiplier { get; }

    /// <summary>Where the captain's figure walks to in its room; empty until it is sent somewhere.</summary>
    IReadOnlyReactiveProperty<IOptional<Vector3>> CurrentDestination { get; }

    IReadOnlyReactiveProperty<double> AttackRate { get; }

    IGameItemModel<GameItemType> GameItem { get; }

    void SetDestination(Vector3 destPosition);
}
