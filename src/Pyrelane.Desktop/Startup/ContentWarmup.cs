using Pyrelane.Art.Sounds;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// Makes the fixed content that takes longest to make on worker threads while the window opens and the game builds
/// its scenes: the synthesised music loops, about a second and a half each. Each is made once, by whichever thread
/// asks first; a city that starts before its loop is done waits for the rest of it.
/// </summary>
public static class ContentWarmup
{
    public static void Begin()
    {
        _ = Task.Run(static () => Sounds.CityMusic);
        _ = Task.Run(static () => Sounds.TropicalMusic);
    }
}
