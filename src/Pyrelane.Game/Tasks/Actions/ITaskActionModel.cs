using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>How far one task has come towards its goal, and how to take the player to where it is done.</summary>
public interface ITaskActionModel
{
    double RequiredValue { get; }

    /// <summary>The progress, within 0 and the required value.</summary>
    IReadOnlyReactiveProperty<double> Current { get; }

    /// <summary>The progress as a share of the goal, within 0 and 1.</summary>
    IReadOnlyReactiveProperty<float> Progress { get; }

    IReadOnlyReactiveProperty<bool> IsCompleted { get; }

    bool CanFocus { get; }

    bool ShouldShowProgress { get; }

    void Focus();
}
