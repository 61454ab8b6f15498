using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// Turns SIGINT and SIGTERM into the window's quit event, so they end the game the same clean way as closing the
/// window, also while the loop waits minimised. A second signal, sent when the first went unheeded, ends the process
/// the ordinary way.
/// </summary>
public sealed unsafe class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    /// <summary>Starts listening; the window system's event queue must be running.</summary>
    public QuitSignals() =>
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];

    /// <summary>The signal that asked to quit, if one did.</summary>
    public PosixSignal? Received { get; private set; }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref _received) > 1)
            return;
        context.Cancel = true;
        Received = context.Signal;
        // Safe from any thread: the event queue is locked internally.
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}
