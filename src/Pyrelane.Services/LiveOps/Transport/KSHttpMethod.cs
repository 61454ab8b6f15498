namespace Pyrelane.Services.LiveOps.Transport;

/// <summary>The HTTP methods of the protocol; the member name is the method sent.</summary>
#pragma warning disable CA1707, IDE1006
public enum KSHttpMethod
{
    HEAD = 0,
    GET = 1,
    POST = 2,
    PUT = 3,
    DELETE = 4,
}
