namespace Pyrelane.Testing;

/// <summary>
/// Runs what follows on this thread as on a device's game thread, which has no synchronisation context, until
/// disposed. Under a test runner's context an answer handed over in a frame would resume its awaiting caller on
/// another thread, at a moment of its own, instead of right there.
/// </summary>
public sealed class DeviceThread : IDisposable
{
    private readonly SynchronizationContext? _runner = SynchronizationContext.Current;

    public DeviceThread() => SynchronizationContext.SetSynchronizationContext(null);

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_runner);
}
