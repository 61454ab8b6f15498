using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>The progress a counting task has gathered, kept in its slot's record.</summary>
public interface ITaskCurrentAmountPersistence
{
    IReactiveProperty<double> Current { get; }

    /// <summary>Starts the slot afresh for its next task: no progress, started now, not completed.</summary>
    void ResetCurrentAmount();
}
