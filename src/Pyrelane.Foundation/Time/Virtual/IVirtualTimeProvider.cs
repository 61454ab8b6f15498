namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>Makes and compares instants of one virtual time line.</summary>
public interface IVirtualTimeProvider
{
    IVirtualTime Now { get; }

    IVirtualTime InSecondsFromNow(double seconds);

    /// <summary>The span from now to <paramref name="time"/>; zero for an absent one.</summary>
    /// <exception cref="VirtualTimeConversionException"><paramref name="time"/> is of another time line.</exception>
    TimeSpan RemainingUntil(IVirtualTime? time);

    bool IsCompatible(IVirtualTime? time);
}
