/*
 * Wraps one complex's savegame in reactive properties: each starts from the stored value and gets
 * a callback that puts a new value into the same savegame object. The nested factory supplies the
 * disposer, so callers pass only the record.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one complex's record.</summary>
public sealed class AreaComplexPersistence : IAreaComplexPersistence
{
    public AreaComplexPersistence(AreaComplexSavegame savegame, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        UnlockState = ReactiveExtensions.GetReactivePersistence(savegame.UnlockState, s => savegame.UnlockState = s, disposer);
        // The record keeps a serializable timestamp while the property carries a DateTime, so the
        // value is unwrapped through Time here and wrapped again by SerializableTimestamp.Of on
        // the way back.
        UnlockStarted = ReactiveExtensions.GetReactivePersistence(
            savegame.UnlockStartedTimestamp.Time, t => savegame.UnlockStartedTimestamp = SerializableTimestamp.Of(t), disposer);
    }

    public IReactiveProperty<AreaUnlockState> UnlockState { get; }

    public IReactiveProperty<DateTime> UnlockStarted { get; }

    /// <summary>Opens a complex record; the owner comes from the scope.</summary>
    public interface IFactory
    {
        IAreaComplexPersistence Create(AreaComplexSavegame savegame);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IDisposer disposer) : IFactory
    {
        public IAreaComplexPersistence Create(AreaComplexSavegame savegame) => new AreaComplexPersistence(savegame, disposer);
    }
}
