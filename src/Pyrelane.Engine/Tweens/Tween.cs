namespace Pyrelane.Engine.Tweens;

/// <summary>
/// A running animation over time: an optional delay, then loops of <see cref="Duration"/> seconds shaped by an ease.
/// Tweens only move in the runner's frame step, so none completes inside the call that starts it; start values are
/// read when the first step reaches the tween. Callbacks run synchronously, in the frame step or in the call that kills.
/// </summary>
public abstract class Tween
{
    private readonly List<Action> _onKill = [];
    private float _position;
    private int _completedLoops;

    public float Duration { get; protected set; }

    public float Delay { get; private set; }

    /// <summary>How many loops, -1 for endless.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    public Ease Ease { get; private set; } = Ease.Unset;

    /// <summary>Whether <see cref="Duration"/> was given as a speed in units per second.</summary>
    public bool IsSpeedBased { get; private set; }

    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool IgnoresTimeScale { get; private set; }

    /// <summary>What the tween animates, for killing every tween of a target.</summary>
    public object? Target { get; private set; }

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>False once killed, by completion or by hand.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds since the tween's timeline began, its delay included.</summary>
    public float Elapsed => _position;

    /// <summary>The whole timeline: delay and every loop; endless loops make it infinite.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal bool IsNested { get; set; }

    internal TweenRunner? Runner { get; set; }

    private Action? StartCallback { get; set; }

    private Action? UpdateCallback { get; set; }

    private Action? StepCallback { get; set; }

    private Action? CompleteCallback { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (loops == 0 || loops < -1)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops are -1 for endless or at least 1");
        ThrowIfNestedAndEndless(loops);
        Loops = loops;
        LoopType = loopType;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>Reads the duration as a speed in units per second; the length is measured when the tween starts.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (speedBased && IsNested)
            throw new InvalidOperationException("A tween inside a sequence cannot be speed based");
        IsSpeedBased = speedBased;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IgnoresTimeScale = unscaled;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        StartCallback += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        UpdateCallback += callback;
        return this;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public Tween OnStepComplete(Action callback)
    {
        StepCallback += callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        CompleteCallback += callback;
        return this;
    }

    /// <summary>Runs once when the tween dies, after its completion if it completed; callbacks run in the order added.</summary>
    public Tween OnKill(Action callback)
    {
        if (!IsActive)
            callback();
        else
            _onKill.Add(callback);
        return this;
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        Killed();
        foreach (var callback in _onKill.ToArray())
            callback();
        _onKill.Clear();
    }

    /// <summary>Jumps to the end (the end of the first loop when endless), runs the completion and kills the tween.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        Goto(Loops < 0 ? Delay + Duration : FullDuration, forceComplete: true);
        if (!IsNested)
            Kill();
    }

    /// <summary>Reads start values and anything measured from them; called once, when the timeline first passes the delay.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at eased progress <paramref name="progress"/> of loop number <paramref name="loop"/>.</summary>
    protected abstract void Apply(float progress, int loop);

    /// <summary>Runs once as the tween dies, before its kill callbacks.</summary>
    protected virtual void Killed()
    {
    }

    /// <summary>Puts a tween inside a sequence back to its start for the sequence's next loop; start values stay as read.</summary>
    internal virtual void Rewind()
    {
        if (IsStarted)
            Apply(Easing.Evaluate(Ease, 0), 0);
        _position = 0;
        _completedLoops = 0;
        IsComplete = false;
    }

    internal void Advance(float delta) => Goto(_position + delta, forceComplete: false);

    /// <summary>Moves the timeline to <paramref name="position"/> seconds, running callbacks it crosses.</summary>
    internal void Goto(float position, bool forceComplete)
    {
        if (!IsActive)
            return;
        var full = IsStarted ? FullDuration : float.PositiveInfinity;
        _position = Math.Clamp(position, 0, full);
        if (_position < Delay && !forceComplete)
            return;
        if (!IsStarted)
        {
            IsStarted = true;
            Startup();
            StartCallback?.Invoke();
            if (forceComplete)
                _position = Loops < 0 ? Delay + Duration : FullDuration;
            else
                _position = Math.Min(_position, FullDuration);
        }

        var local = _position - Delay;
        int loop;
        float within;
        if (Duration <= 0)
        {
            loop = Loops < 0 ? 0 : Loops - 1;
            within = 1;
        }
        else
        {
            loop = (int)(local / Duration);
            within = (local - (loop * Duration)) / Duration;
            var last = Loops < 0 ? int.MaxValue : Loops - 1;
            if (loop > last || (forceComplete && Loops < 0))
            {
                loop = Math.Min(loop, last);
                within = 1;
            }
            else if (within == 0 && loop > 0 && local >= FullDuration - Delay)
            {
                loop--;
                within = 1;
            }
        }

        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        var shaped = Easing.Evaluate(Ease, backwards ? 1 - within : within);
        Apply(shaped, loop);
        UpdateCallback?.Invoke();

        var finished = within >= 1 ? loop + 1 : loop;
        while (_completedLoops < finished)
        {
            _completedLoops++;
            StepCallback?.Invoke();
        }

        if (!IsComplete && (forceComplete || _position >= FullDuration))
        {
            IsComplete = true;
            CompleteCallback?.Invoke();
        }
    }

    private void ThrowIfNestedAndEndless(int loops)
    {
        if (IsNested && loops < 0)
            throw new InvalidOperationException("A tween inside a sequence cannot loop endlessly");
    }
}
