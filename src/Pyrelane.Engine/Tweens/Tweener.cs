namespace Pyrelane.Engine.Tweens;

/// <summary>
/// A tween of one value from where it is at the first step to an end value, through a getter and a setter.
/// </summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly ITweenValue<T> _values;
    private readonly T _end;
    private T _from = default!;
    private T _to = default!;
    private bool _hasExplicitStart;
    private T _explicitStart = default!;
    private bool _relative;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, ITweenValue<T> values)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _values = values;
        Duration = Math.Max(0, duration);
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value found at the first step.</summary>
    public Tweener<T> From(T start)
    {
        _hasExplicitStart = true;
        _explicitStart = start;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        _relative = relative;
        return this;
    }

    protected override void Startup()
    {
        _from = _hasExplicitStart ? _explicitStart : _getter();
        _to = _relative ? _values.Add(_from, _end) : _end;
        if (IsSpeedBased)
            Duration = Duration <= 0 ? 0 : _values.Distance(_from, _to) / Duration;
    }

    protected override void Apply(float progress, int loop)
    {
        var from = _from;
        var to = _to;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var step = _values.Subtract(to, from);
            for (var i = 0; i < loop; i++)
            {
                from = _values.Add(from, step);
                to = _values.Add(to, step);
            }
        }

        _setter(_values.Lerp(from, to, progress));
    }
}
