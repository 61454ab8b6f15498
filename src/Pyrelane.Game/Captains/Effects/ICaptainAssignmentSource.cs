using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Captains.Data;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>What an effect reads of its captain: who it is, its level and where it works.</summary>
public interface ICaptainAssignmentSource
{
    int Id { get; }

    CaptainRarity Rarity { get; }

    IReadOnlyReactiveProperty<int> Level { get; }

    IReadOnlyReactiveProperty<IOptional<ICaptainAssignment>> Assignment { get; }
}
