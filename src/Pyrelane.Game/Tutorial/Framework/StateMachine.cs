using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Tutorial.Framework;

/// <summary>One transition a state machine permits: from one state, or from any, into another.</summary>
public sealed class StateTransition<TEnum>
    where TEnum : struct, Enum
{
    public StateTransition(TEnum from, TEnum to)
    {
        From = from;
        To = to;
    }

    /// <summary>A transition into <paramref name="to"/> that may start in any state.</summary>
    public StateTransition(TEnum to)
    {
        To = to;
        IsFromAny = true;
    }

    /// <summary>The state left; meaningless when <see cref="IsFromAny"/> is true.</summary>
    public TEnum From { get; }

    public TEnum To { get; }

    public bool IsFromAny { get; }
}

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

/// <summary>
/// A state over an enumeration, observable as a reactive property, that changes only along declared transitions.
/// With no transition declared every change is permitted.
/// </summary>
public sealed class ReactiveStateMachine<TEnum> : IDisposable
    where TEnum : struct, Enum
{
    private static readonly EqualityComparer<TEnum> _comparer = EqualityComparer<TEnum>.Default;
    private readonly ReactiveProperty<TEnum> _state;
    private readonly IReadOnlyList<StateTransition<TEnum>> _transitions;
    private readonly bool _throwOnBadTransitionAttempt;
    private readonly ITutorialSystemLogger _logger;

    public ReactiveStateMachine(
        TEnum defaultValue, IReadOnlyList<StateTransition<TEnum>> transitions, bool throwOnBadTransitionAttempt,
        ITutorialSystemLogger logger)
    {
        _state = new ReactiveProperty<TEnum>(defaultValue);
        _transitions = transitions;
        _throwOnBadTransitionAttempt = throwOnBadTransitionAttempt;
        _logger = logger;
    }

    public IReadOnlyReactiveProperty<TEnum> State => _state;

    /// <summary>Moves into <paramref name="to"/> when a declared transition permits it.</summary>
    public void To(TEnum to)
    {
        if (AssertTransition(to))
            _state.Value = to;
    }

    public void Dispose() => _state.Dispose();

    private bool AssertTransition(TEnum to)
    {
        if (_transitions.Count == 0 || _transitions.Any(t => IsAllowedTransition(t, to)))
            return true;
        var message = BadTransitionMessage(to);
        if (_throwOnBadTransitionAttempt)
            throw new InvalidOperationException(message);
        _logger.Warning(message);
        return false;
    }

    private bool IsAllowedTransition(StateTransition<TEnum> transition, TEnum to) =>
        _comparer.Equals(transition.To, to) && (transition.IsFromAny || _comparer.Equals(transition.From, _state.Value));

    private string BadTransitionMessage(TEnum to) =>
        $"StateMachine<{typeof(TEnum).Name}>: Transition {_state.Value} ---> {to} is not allowed";
}
