using System.Numerics;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>The ground point at the centre of the screen, where effects that belong to no place start from.</summary>
public interface IGameCameraWorldPositionProvider
{
    Vector3 GetScreenCenterFloorPosition();

    /// <summary>
    /// Whether <paramref name="point"/> shows well inside the window, clear of its edges, where what comes up over it
    /// (a bubble, the reward it pays) would be cut off or missed.
    /// </summary>
    bool ShowsWell(Vector3 point);
}

/// <summary>Reads the city camera's pivot, which stands on the ground under the screen's centre.</summary>
public sealed class GameCameraWorldPositionProvider(GameCameraView view) : IGameCameraWorldPositionProvider
{
    /// <summary>The share of the window's width and height along each edge that does not count as well inside.</summary>
    public const float EdgeShare = 0.06f;

    public Vector3 GetScreenCenterFloorPosition() => view.Pivot.Position;

    public bool ShowsWell(Vector3 point)
    {
        var camera = view.Camera;
        var (pixels, inFront) = camera.WorldToScreenPoint(point);
        var size = camera.ScreenSize;
        return inFront && size.X > 0 && size.Y > 0
               && pixels.X >= size.X * EdgeShare && pixels.X <= size.X * (1 - EdgeShare)
               && pixels.Y >= size.Y * EdgeShare && pixels.Y <= size.Y * (1 - EdgeShare);
    }
}
