using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// Turns SIGINT and SIGTERM into a request to quit that the window loop sees at its next turn, also while it waits
/// minimised, so they end the game the same clean way as closing the window. The request does not rest on the window
/// system's event queue alone: the loop also asks <see cref="Requested"/>. Should the program still run
/// <see cref="EndLimit"/> after the signal (a last save that never finishes), <c>overdue</c> is called to end it. A
/// second signal, sent when the first went unheeded, ends the process the ordinary way.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action _wake;
    private readonly Action<PosixSignal> _overdue;
    private readonly ManualResetEventSlim _ended = new();
    private int _received;

    /// <summary>
    /// Starts listening. <paramref name="wake"/> wakes the window loop (see <see cref="WakeWindowLoop"/>);
    /// <paramref name="overdue"/> ends the program when it has not ended <paramref name="endLimit"/> after a signal.
    /// </summary>
    public QuitSignals(Action wake, TimeSpan endLimit, Action<PosixSignal> overdue)
    {
        (_wake, EndLimit, _overdue) = (wake, endLimit, overdue);
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    /// <summary>How long the program may take to end after a signal.</summary>
    public TimeSpan EndLimit { get; }

    /// <summary>The signal that asked to quit, if one did.</summary>
    public PosixSignal? Received { get; private set; }

    /// <summary>Whether a signal asked to quit; safe to read from any thread.</summary>
    public bool Requested => Volatile.Read(ref _received) > 0;

    /// <summary>
    /// Puts a quit event in the window system's queue, which wakes a loop waiting on it. Safe from any thread: the
    /// queue is locked internally. A queue that refuses it is no matter, the loop asks <see cref="Requested"/> too.
    /// </summary>
    public static unsafe void WakeWindowLoop()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        _ = SDL_PushEvent(&quit);
    }

    /// <summary>
    /// A quit signal arrived: true for the first, which asks the loop to quit and starts the count to
    /// <see cref="EndLimit"/>; false for any after it.
    /// </summary>
    public bool Ask(PosixSignal signal)
    {
        if (Interlocked.CompareExchange(ref _received, 1, 0) != 0)
            return false;
        Received = signal;
        var watch = new Thread(() =>
        {
            if (!_ended.Wait(EndLimit))
                _overdue(signal);
        })
        { IsBackground = true, Name = "quit watch" };
        watch.Start();
        _wake();
        return true;
    }

    /// <summary>The program has ended its game: the count to <see cref="EndLimit"/> stops, and signals are no longer taken.</summary>
    public void Dispose()
    {
        _ended.Set();
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Ask(context.Signal))
            context.Cancel = true;
    }
}
