using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.App;

/// <summary>A desktop screen does not sleep while a window is in front; this records the wish for the window.</summary>
public sealed class ScreenSleep : IScreenSleep
{
    public bool KeepAwake { get; set; }
}
