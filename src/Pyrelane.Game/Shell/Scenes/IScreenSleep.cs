namespace Pyrelane.Game.Shell.Scenes;

/// <summary>The device's screen time-out.</summary>
public interface IScreenSleep
{
    /// <summary>True keeps the screen from dimming or locking.</summary>
    bool KeepAwake { get; set; }
}
