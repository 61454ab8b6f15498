namespace Pyrelane.Foundation.Promises.Extensions;

/// <summary>Stock actions to pass where a callback is required.</summary>
public static class Do
{
    public static void Nothing()
    {
    }

    public static void Nothing<T>(T _)
    {
    }

    public static void Throw(Exception exception) => throw exception;

    public static T Throw<T>(Exception exception) => throw exception;
}
