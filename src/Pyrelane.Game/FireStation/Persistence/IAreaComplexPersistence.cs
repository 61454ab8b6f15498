using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one area complex's saved record.</summary>
public interface IAreaComplexPersistence
{
    IReactiveProperty<AreaUnlockState> UnlockState { get; }

    /// <summary>When the complex's unlock was paid, in UTC.</summary>
    IReactiveProperty<DateTime> UnlockStarted { get; }
}
