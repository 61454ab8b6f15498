using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tutorial;

/// <summary>The city camera's input switch as the blocking lessons use it.</summary>
public sealed class CameraUserInput(IGameCameraController camera) : ICameraUserInput
{
    public void SetIsUserInputEnabled(bool enabled) => camera.SetIsUserInputEnabled(enabled);
}
