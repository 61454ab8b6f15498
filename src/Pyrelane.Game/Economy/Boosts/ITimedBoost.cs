using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>One income boost of the current city.</summary>
public interface ITimedBoost
{
    /// <summary>When the boost runs or ran.</summary>
    DateTimeInterval BoostTimeInterval { get; }

    double Factor { get; }

    BoostType Type { get; }

    BoostKind Kind { get; }

    IReadOnlyReactiveProperty<bool> IsActive { get; }

    IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; }
}
