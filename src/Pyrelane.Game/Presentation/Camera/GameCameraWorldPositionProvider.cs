using System.Numerics;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The ground point at the centre of the screen, where effects that belong to no place start from.</summary>
public interface IGameCameraWorldPositionProvider
{
    Vector3 GetScreenCenterFloorPosition();
}

/// <summary>Reads the city camera's pivot, which stands on the ground under the screen's centre.</summary>
public sealed class GameCameraWorldPositionProvider(GameCameraView view) : IGameCameraWorldPositionProvider
{
    public Vector3 GetScreenCenterFloorPosition() => view.Pivot.Position;
}
