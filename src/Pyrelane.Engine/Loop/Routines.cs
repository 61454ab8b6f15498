using System.Collections;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Engine.Loop;

/// <summary>Yielded by a frame routine to wait that many scaled seconds.</summary>
public sealed record WaitForSeconds(float Seconds);

/// <summary>Yielded by a frame routine to wait that many real seconds, whatever the time scale.</summary>
public sealed record WaitForUnscaledSeconds(float Seconds);

/// <summary>Yielded by a frame routine to wait until the condition holds, checked once a frame.</summary>
public sealed record WaitUntil(Func<bool> Condition);

/// <summary>
/// Runs frame routines: iterators resumed once a frame, or after what they yield (a wait, or another routine they run
/// to its end first). A routine that throws is logged and ends alone.
/// </summary>
public sealed class RoutineRunner(IMVPLogger logger)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    /// <summary>Starts a routine; it first runs on the next frame step. Disposing the handle stops it.</summary>
    public IDisposable Start(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var started = new Routine(this, routine);
        _routines.Add(started);
        return started;
    }

    internal void Step(in FrameTime time)
    {
        foreach (var routine in _routines.ToArray())
        {
            if (routine.IsStopped)
                continue;
            try
            {
                if (!routine.Step(time))
                    routine.Dispose();
            }
            catch (Exception e)
            {
                routine.Dispose();
                logger.Log(LogLevel.Error, "A frame routine failed", e, e.StackTrace);
            }
        }
    }

    private sealed class Routine(RoutineRunner owner, IEnumerator root) : IDisposable
    {
        private readonly Stack<IEnumerator> _stack = new([root]);
        private double _waitScaled;
        private double _waitUnscaled;
        private Func<bool>? _waitUntil;

        public bool IsStopped { get; private set; }

        public bool Step(in FrameTime time)
        {
            if (_waitScaled > 0 && (_waitScaled -= time.Delta) > 0)
                return true;
            if (_waitUnscaled > 0 && (_waitUnscaled -= time.UnscaledDelta) > 0)
                return true;
            if (_waitUntil is not null)
            {
                if (!_waitUntil())
                    return true;
                _waitUntil = null;
            }

            while (_stack.TryPeek(out var current))
            {
                if (!current.MoveNext())
                {
                    _stack.Pop();
                    continue;
                }

                switch (current.Current)
                {
                    case IEnumerator nested:
                        _stack.Push(nested);
                        continue;
                    case WaitForSeconds wait:
                        _waitScaled = wait.Seconds;
                        break;
                    case WaitForUnscaledSeconds wait:
                        _waitUnscaled = wait.Seconds;
                        break;
                    case WaitUntil wait:
                        _waitUntil = wait.Condition;
                        break;
                }

                return true;
            }

            return false;
        }

        public void Dispose()
        {
            if (IsStopped)
                return;
            IsStopped = true;
            owner._routines.Remove(this);
        }
    }
}
