using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time.Countdowns;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Game.Shell.Time;

/// <summary>Makes the countdowns of unlock, upgrade and chest timers.</summary>
public interface ISyncedCountdownTimerFactory
{
    /// <summary>A new countdown that ends with <paramref name="disposer"/>.</summary>
    ISyncedCountdownTimer Create(IDisposer disposer, VirtualTimeProviderType virtualTimeProvider);
}

/// <summary>Builds each countdown from the scope, with the chosen time line and the caller's owner.</summary>
public sealed class SyncedCountdownTimerFactory(
    IFactory<IDisposer, IVirtualTimeProvider, SyncedCountdownTimer> factory,
    SystemVirtualTimeProvider systemTime,
    EngineScaledVirtualTimeProvider engineTime) : ISyncedCountdownTimerFactory
{
    public ISyncedCountdownTimer Create(IDisposer disposer, VirtualTimeProviderType virtualTimeProvider)
    {
        IVirtualTimeProvider provider = virtualTimeProvider switch
        {
            VirtualTimeProviderType.SystemTime => systemTime,
            VirtualTimeProviderType.EngineTime => engineTime,
            _ => throw new ArgumentOutOfRangeException("type", virtualTimeProvider, "No such time line"),
        };
        return factory.Create(disposer, provider);
    }
}
