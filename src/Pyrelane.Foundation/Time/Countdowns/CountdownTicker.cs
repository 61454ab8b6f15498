using System.Reactive;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>
/// Advances the running countdowns of one time line from a single listener of its frames, so a countdown that stands
/// still costs nothing each frame and a start or a stop makes no garbage. The countdowns advance in the order they
/// were made, and one started during a delivery by a countdown made before it still advances in that delivery.
/// </summary>
internal sealed class CountdownTicker : IObserver<Unit>, IDisposable
{
    private readonly IDeltaTimeProvider _provider;
    private readonly List<CountdownTimer> _running = [];
    private readonly IDisposable _frames;
    private long _made;
    private bool _delivering;
    private bool _departed;
    private int _cursor;

    /// <summary>A ticker for as long as its time line runs; it listens to it from the start, as one listener for all.</summary>
    public CountdownTicker(IDeltaTimeProvider provider)
    {
        _provider = provider;
        _frames = provider.OnUpdate.Subscribe(this);
    }

    /// <summary>Stops listening to the time line; the countdowns it held stand still.</summary>
    public void Dispose() => _frames.Dispose();

    /// <summary>The place of a countdown made now in the order of advancing.</summary>
    public long NextSequence() => _made++;

    public void Add(CountdownTimer timer)
    {
        if (timer.Listed)
        {
            timer.Ticking = true;
            return;
        }

        var at = PlaceOf(timer.Sequence);
        _running.Insert(at, timer);
        (timer.Listed, timer.Ticking) = (true, true);
        if (_delivering && at <= _cursor)
            _cursor++;
    }

    public void Remove(CountdownTimer timer)
    {
        if (!timer.Listed)
            return;
        timer.Ticking = false;
        if (_delivering)
        {
            _departed = true;
            return;
        }

        var at = PlaceOf(timer.Sequence);
        if (at < _running.Count && ReferenceEquals(_running[at], timer))
            _running.RemoveAt(at);
        else
            _running.Remove(timer);
        timer.Listed = false;
    }

    // Where the countdown of this sequence stands, or would stand, in the running list, which is kept in the order the
    // countdowns were made: found by halving, as a city keeps hundreds running and an old one restarts behind them all.
    private int PlaceOf(long sequence) => _running.PlaceOf(sequence, static timer => timer.Sequence);

    public void OnNext(Unit value)
    {
        List<Exception>? errors = null;
        _delivering = true;
        try
        {
            // By the live count: a countdown started meanwhile behind the cursor advances in this delivery too.
            for (_cursor = 0; _cursor < _running.Count; _cursor++)
            {
                var timer = _running[_cursor];
                if (!timer.Ticking)
                    continue;
                try
                {
                    timer.Tick(_provider.DeltaTime);
                }
                catch (Exception e)
                {
                    (errors ??= []).Add(e);
                }
            }
        }
        finally
        {
            _delivering = false;
            if (_departed)
                Sweep();
        }

        Delivery.Rethrow(errors);
    }

    public void OnError(Exception error)
    {
    }

    public void OnCompleted()
    {
    }

    private void Sweep()
    {
        _departed = false;
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var timer = _running[i];
            if (timer.Ticking)
                _running[kept++] = timer;
            else
                timer.Listed = false;
        }

        _running.RemoveRange(kept, _running.Count - kept);
    }
}
