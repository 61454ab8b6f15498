namespace Pyrelane.Engine.Tweens;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Append puts a tween after everything so far, join runs it
/// beside the last appended one, insert places it at a time. The children are driven by the sequence alone.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _children = [];
    private readonly List<(float At, Action Callback)> _callbacks = [];
    private float _lastAppendStart;
    private float _previousLocal = -1;
    private int _previousLoop = -1;

    // A timeline runs at even pace unless told otherwise; its children bring their own eases.
    internal Sequence() => SetEase(Ease.Linear);

    public Sequence Append(Tween tween)
    {
        _lastAppendStart = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Runs <paramref name="tween"/> together with the last appended or joined tween.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    public Sequence Insert(float at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween.IsNested || tween.IsStarted)
            throw new InvalidOperationException("A tween can join one sequence, before it has started");
        if (tween.IsSpeedBased || tween.Loops < 0)
            throw new InvalidOperationException("A tween inside a sequence needs a fixed length");
        tween.Runner?.Detach(tween);
        tween.IsNested = true;
        at = Math.Max(0, at);
        _children.Add((at, tween));
        _children.Sort((a, b) => a.Start.CompareTo(b.Start));
        Duration = Math.Max(Duration, at + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        Duration += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float at, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ThrowIfStarted();
        at = Math.Max(0, at);
        _callbacks.Add((at, callback));
        _callbacks.Sort((a, b) => a.At.CompareTo(b.At));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void Startup()
    {
    }

    protected override void Apply(float progress, int loop)
    {
        // The sequence's own ease reshapes its timeline as a whole; yoyo loops run the timeline backwards.
        var local = progress * Duration;
        if (_previousLoop < 0)
        {
            _previousLoop = 0;
            _previousLocal = -1;
        }

        // Finish every loop this step passed over, then rewind for the next.
        while (_previousLoop < loop)
        {
            var end = LoopType == LoopType.Yoyo && _previousLoop % 2 == 1 ? 0 : Duration;
            Move(_previousLocal, end);
            _previousLoop++;
            _previousLocal = end;
            if (LoopType == LoopType.Yoyo)
                continue;
            for (var i = _children.Count - 1; i >= 0; i--)
                _children[i].Tween.Rewind();
            _previousLocal = -1;
        }

        Move(_previousLocal, local);
        _previousLocal = local;
    }

    internal override void Rewind()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
            _children[i].Tween.Rewind();
        _previousLoop = -1;
        base.Rewind();
    }

    protected override void Killed()
    {
        foreach (var (_, tween) in _children)
            tween.Kill();
    }

    private void Move(float from, float to)
    {
        if (to >= from)
        {
            // Both lists are fixed once the sequence has started, so they are walked in place.
            for (var i = 0; i < _children.Count; i++)
            {
                var (start, tween) = _children[i];
                if (to >= start && tween.IsActive)
                    tween.Goto(to - start, forceComplete: false);
            }

            for (var i = 0; i < _callbacks.Count; i++)
            {
                var (at, callback) = _callbacks[i];
                if (at > from && at <= to)
                    callback();
            }
        }
        else
        {
            for (var i = _children.Count - 1; i >= 0; i--)
            {
                var (start, tween) = _children[i];
                if (tween.IsStarted)
                    tween.Goto(Math.Max(0, to - start), forceComplete: false);
            }
        }
    }

    private void ThrowIfStarted()
    {
        if (IsStarted)
            throw new InvalidOperationException("A sequence cannot change once it has started");
    }
}
