using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>What the rest of the game may watch of a running tutorial.</summary>
public interface ITutorialState<out TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    TTutorialTypeEnum TutorialId { get; }

    /// <summary>The index of the current step; -1 before the first.</summary>
    IReadOnlyReactiveProperty<int> StepIndex { get; }

    IReadOnlyReactiveProperty<bool> IsCompleted { get; }

    IReadOnlyReactiveProperty<TutorialExecutionState> ExecutionState { get; }

    /// <summary>The index of each step once its completion has been handled.</summary>
    IObservable<int> OnStepCompleted { get; }
}
