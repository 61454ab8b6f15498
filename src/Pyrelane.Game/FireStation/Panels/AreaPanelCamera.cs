using System.Numerics;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>What the area panel asks of the city camera: its zoom, framing a point above the panel, and zooming back.</summary>
public interface IAreaPanelCamera
{
    float OrthographicSize { get; }

    void FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel);

    void DoOrthographicSize(float size);
}

/// <summary>The city camera as the area panel uses it.</summary>
public sealed class AreaPanelCamera(IGameCameraController controller, GameCameraView view) : IAreaPanelCamera
{
    public float OrthographicSize => view.Camera.OrthographicSize;

    public void FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel) =>
        controller.FocusOn(position, focusAreaShare, zoomLevel);

    public void DoOrthographicSize(float size) => controller.DoOrthographicSize(size);
}
