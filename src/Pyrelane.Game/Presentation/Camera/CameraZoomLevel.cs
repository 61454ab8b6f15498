namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The named zooms other features ask the city camera for.</summary>
public enum CameraZoomLevel
{
    Default = 0,
    Min = 1,
    Max = 2,
    Focus = 3,
}
