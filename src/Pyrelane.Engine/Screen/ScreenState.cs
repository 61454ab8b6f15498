using Pyrelane.Engine.Interface;

namespace Pyrelane.Engine.Screen;

/// <summary>
/// The screen of the game running now, for the static helpers that code without an interface root reads. The engine
/// itself never reads it: every root and fixer works from its own <see cref="ScreenMetrics"/>, so two games in one
/// process each keep their own screen, and this forwards to the one started last that is still running.
/// </summary>
public static class ScreenState
{
    private static readonly ScreenMetrics _noGame = new();
    private static readonly List<InterfaceRoot> _running = [];
    private static readonly Lock _gate = new();

    /// <summary>The current game's screen, or a 9:16 screen of 1080 x 1920 pixels while no game runs.</summary>
    public static ScreenMetrics Current
    {
        get
        {
            lock (_gate)
                return _running.Count > 0 ? _running[^1].Screen : _noGame;
        }
    }

    public static float Width => Current.Width;

    public static float Height => Current.Height;

    public static Rect PlatformSafeArea => Current.PlatformSafeArea;

    /// <summary>Makes <paramref name="root"/>'s screen the current one until the returned handle is disposed.</summary>
    public static IDisposable Use(InterfaceRoot root)
    {
        lock (_gate)
            _running.Add(root);
        return new Release(root);
    }

    private sealed class Release(InterfaceRoot root) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            lock (_gate)
            {
                if (_done)
                    return;
                _done = true;
                _running.Remove(root);
            }
        }
    }
}
