/*
 * Guards one observable state value behind a list of permitted moves. To checks the target against
 * that list and the current state, and only then writes the value; a refused move leaves the state
 * as it was and either throws or logs a warning, as chosen at construction.
 */
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Tutorial.Framework;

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
        // Staying put is a move too: with only None to Running and Running to Completed declared,
        // To(Running) while Running is refused, as is To(Completed) from None.
        if (_transitions.Count == 0 || _transitions.Any(t => IsAllowedTransition(t, to)))
            return true;
        var message = BadTransitionMessage(to);
        if (_throwOnBadTransitionAttempt)
            throw new InvalidOperationException(message);
        _logger.Warning(message);
        return false;
    }

    /// <summary>
    /// From is compared only when IsFromAny is false, because a from-any transition leaves it at
    /// the enumeration's default value.
    /// </summary>
    private bool IsAllowedTransition(StateTransition<TEnum> transition, TEnum to) =>
        _comparer.Equals(transition.To, to) && (transition.IsFromAny || _comparer.Equals(transition.From, _state.Value));

    private string BadTransitionMessage(TEnum to) =>
        $"StateMachine<{typeof(TEnum).Name}>: Transition {_state.Value} ---> {to} is not allowed";
}
