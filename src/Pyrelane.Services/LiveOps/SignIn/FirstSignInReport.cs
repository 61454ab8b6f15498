using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>
/// Completes at the first sign-in report of the platform's provider, or on the next frame when there is none. The
/// game root waits on it before it starts the scene chain; the sign-in itself is started by the live-operations
/// start order, so the two meet here.
/// </summary>
public sealed class FirstSignInReport
{
    private readonly TaskCompletionSource _reported = new();

    public FirstSignInReport(IAuthenticationService service, FrameDriver frames)
    {
        if (service.TryGetOSTypeProvider() is { } provider)
        {
            PlayerInfoUpdated? once = null;
            once = (_, _, _) =>
            {
                provider.OnPlayerInfoUpdated -= once;
                frames.Post(() => _reported.TrySetResult());
            };
            provider.OnPlayerInfoUpdated += once;
        }
        else
        {
            frames.Post(() => _reported.TrySetResult());
        }
    }

    /// <summary>Completes on the main thread, on the frame after the report.</summary>
    public Task Reported => _reported.Task;
}
