namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>An instant on one virtual time line.</summary>
public interface IVirtualTime : IDisposable
{
    /// <summary>The span from this instant to <paramref name="rhs"/>; zero for an absent one.</summary>
    /// <exception cref="VirtualTimeConversionException"><paramref name="rhs"/> is of another time line.</exception>
    TimeSpan Diff(IVirtualTime? rhs);
}
