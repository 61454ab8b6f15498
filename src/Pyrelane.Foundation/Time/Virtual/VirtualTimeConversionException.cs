namespace Pyrelane.Foundation.Time.Virtual;

/// <summary>Raised when instants of the wall clock and of engine time meet, or a date is asked of engine time.</summary>
public sealed class VirtualTimeConversionException : Exception
{
    public VirtualTimeConversionException()
    {
    }

    public VirtualTimeConversionException(string message)
        : base(message)
    {
    }

    public VirtualTimeConversionException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
