/*
 * Holds a fixed date, so differences are plain subtraction and disposal has nothing to release.
 */
namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>An instant of the wall clock, in UTC.</summary>
public readonly record struct SystemVirtualTime(DateTime AbsoluteTime) : IVirtualTime
{
    /// <summary>
    /// Negative when the other instant is earlier.
    /// </summary>
    public TimeSpan Diff(IVirtualTime? rhs) => rhs switch
    {
        null => TimeSpan.Zero,
        SystemVirtualTime other => other.AbsoluteTime - AbsoluteTime,
        _ => throw new VirtualTimeConversionException(),
    };

    public void Dispose()
    {
    }
}
