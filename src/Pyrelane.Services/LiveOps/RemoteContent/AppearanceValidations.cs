namespace Pyrelane.Services.LiveOps.RemoteContent;

/// <summary>The checks appearance factories run.</summary>
public static class AppearanceValidations
{
    /// <summary>True when <paramref name="assertion"/> completes; otherwise hands its exception to <paramref name="onError"/>.</summary>
    public static bool Assert(Action assertion, Action<Exception>? onError)
    {
        try
        {
            assertion();
            return true;
        }
#pragma warning disable CA1031 // A validation may fail in any way; the caller decides what a failure means.
        catch (Exception e)
#pragma warning restore CA1031
        {
            onError?.Invoke(e);
            return false;
        }
    }
}
