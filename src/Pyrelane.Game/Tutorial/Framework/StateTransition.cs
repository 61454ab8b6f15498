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
