namespace Pyrelane.Game.Presentation.Camera;

/// <summary>One camera that camera switching can make the active one.</summary>
public abstract class CameraView(CameraType type)
{
    public CameraType Type => type;

    public abstract Engine.World.Camera Camera { get; }

    /// <summary>Whether this camera is the active one.</summary>
    public bool IsActive { get; private set; }

    public void ToggleActive(bool active) => IsActive = active;
}
