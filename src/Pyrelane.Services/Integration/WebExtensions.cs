namespace Pyrelane.Services.Integration;

/// <summary>Readings of an HTTP status code.</summary>
public static class WebExtensions
{
    public static bool Is400Code(this int code) => code is >= 400 and < 500;

    public static bool IsNotFoundCode(this int code) => code == 404;

    public static bool IsTimeoutCode(this int code) => code == 408;

    public static bool Is500Code(this int code) => code is >= 500 and < 600;
}
