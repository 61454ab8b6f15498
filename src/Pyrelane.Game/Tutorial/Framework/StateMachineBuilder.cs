namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>Declares a state machine's initial state and permitted transitions up front.</summary>
public sealed class StateMachineBuilder<TEnum>(ITutorialSystemLogger logger)
    where TEnum : struct, Enum
{
    private readonly List<StateTransition<TEnum>> _transitions = [];
    private TEnum _defaultValue;
    private bool _shouldThrow = true;

    public StateMachineBuilder<TEnum> Default(TEnum value)
    {
        _defaultValue = value;
        return this;
    }

    public StateMachineBuilder<TEnum> Allow(TEnum from, TEnum to)
    {
        _transitions.Add(new StateTransition<TEnum>(from, to));
        return this;
    }

    public StateMachineBuilder<TEnum> AllowFromAny(TEnum to)
    {
        _transitions.Add(new StateTransition<TEnum>(to));
        return this;
    }

    /// <summary>Whether a refused transition raises an error (the default) or only logs a warning.</summary>
    public StateMachineBuilder<TEnum> ThrowOnBadTransitionAttempt(bool shouldThrow)
    {
        _shouldThrow = shouldThrow;
        return this;
    }

    public ReactiveStateMachine<TEnum> Build() => new(_defaultValue, _transitions, _shouldThrow, logger);
}
