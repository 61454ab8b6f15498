/*
 * Turns a time-out into a fixed deadline on the supplied clock, set in the constructor or by the
 * first RemainingTime call, and reports what is left, never below zero. As a mutable struct, each
 * copy keeps its own deadline.
 */
namespace Pyrelane.Services.Analytics.Transport.Http;

/// <summary>The deadline of one post attempt on the transport's clock.</summary>
public struct TimeoutHelper
{
    private readonly TimeSpan _originalTimeout;
    private readonly Func<DateTime> _utcNow;
    private DateTime _deadline;
    private bool _deadlineSet;

    public TimeoutHelper(TimeSpan timeout, bool startTimeout, Func<DateTime> utcNow)
    {
        _originalTimeout = timeout;
        _utcNow = utcNow;
        _deadline = DateTime.MaxValue;
        // An unlimited time-out counts as already set, since adding it to the current time would
        // overflow DateTime; the MaxValue deadline then marks it.
        _deadlineSet = timeout == TimeSpan.MaxValue;
        if (startTimeout && !_deadlineSet)
            SetDeadline();
    }

    public void SetDeadline()
    {
        _deadline = _utcNow() + _originalTimeout;
        _deadlineSet = true;
    }

    public TimeSpan RemainingTime()
    {
        if (!_deadlineSet)
        {
            SetDeadline();
            return _originalTimeout;
        }
        if (_deadline == DateTime.MaxValue)
            return TimeSpan.MaxValue;
        var remaining = _deadline - _utcNow();
        return remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
    }
}
