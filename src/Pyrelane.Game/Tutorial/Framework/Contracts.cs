using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Where a tutorial run stands.</summary>
public enum TutorialExecutionState
{
    None = 0,
    Running = 1,
    Completed = 2,
}

/// <summary>What a concrete tutorial gives its model: its steps, and what it does on entering and leaving tutorial mode.</summary>
public interface IConcreteTutorialOptions
{
    /// <summary>The model hands itself over while it initializes.</summary>
    ITutorialContext Context { set; }

    /// <summary>Makes the start and end steps now; the intermediate steps may be made as the model reaches each.</summary>
    TutorialStepsDTO GetTutorialSteps();

    void OnEnterTutorialMode();

    void OnExitTutorialMode(bool completed);
}

/// <summary>The scopes steps register with: the current step's, and the running tutorial's.</summary>
public interface ITutorialContext
{
    /// <summary>Reset every time the model leaves a step; steps are made with it.</summary>
    IDisposer StepDisposer { get; }

    /// <summary>Reset when the tutorial completes or restarts.</summary>
    IDisposer TutorialDisposer { get; }
}

/// <summary>The stored completion of one tutorial.</summary>
public interface ITutorialPersistence<out TTutorialType>
    where TTutorialType : struct, Enum
{
    TTutorialType TutorialId { get; }

    IReactiveProperty<bool> IsCompleted { get; }
}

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

public interface ITutorialStateProvider<out TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialState<TTutorialTypeEnum> State { get; }
}

/// <summary>The engine of one tutorial: it walks the steps its options give it.</summary>
public interface ITutorialModel<out TTutorialTypeEnum> : ITutorialStateProvider<TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialContext Context { get; }

    /// <summary>Builds the run; the concrete tutorial calls it once from its own start-up.</summary>
    void Initialize();

    /// <summary>Abandons the current step and finishes the tutorial through its end step.</summary>
    void SkipTutorial();
}

/// <summary>Makes tutorial models.</summary>
public interface ITutorialModelFactory<TTutorialTypeEnum>
    where TTutorialTypeEnum : struct, Enum
{
    ITutorialModel<TTutorialTypeEnum> Create(
        ITutorialPersistence<TTutorialTypeEnum> persistence, IDisposer disposer, IConcreteTutorialOptions options);
}
