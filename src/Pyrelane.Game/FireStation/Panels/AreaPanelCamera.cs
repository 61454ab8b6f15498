using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Promises;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>What the area panel asks of the city camera: its zoom, framing what a tab is about clear of the panel, and zooming back.</summary>
public interface IAreaPanelCamera
{
    float OrthographicSize { get; }

    /// <summary>
    /// Puts <paramref name="position"/> in the middle of <paramref name="region"/> (in shares of the screen from its
    /// top-left corner) at <paramref name="zoomLevel"/>.
    /// </summary>
    void FocusOn(Vector3 position, Engine.Interface.Rect region, CameraZoomLevel zoomLevel);

    /// <summary>
    /// Puts <paramref name="box"/> in the middle of <paramref name="region"/>, zoomed in as close as
    /// <paramref name="closest"/> where it fits and further out, as far as the camera may go to frame, where it does not;
    /// settles once the camera is there.
    /// </summary>
    IPromise Frame(Bounds box, Engine.Interface.Rect region, CameraZoomLevel closest);

    /// <summary>
    /// Frames <paramref name="box"/> as <see cref="Frame"/> does where it fits as far out as framing may go; where it
    /// does not, shows as much of it as the wheel's widest view takes, with <paramref name="keep"/> in the middle of
    /// <paramref name="region"/>, rather than a far view too small to read. Settles once the camera is there.
    /// </summary>
    IPromise FrameWithinReach(Bounds box, Vector3 keep, Engine.Interface.Rect region, CameraZoomLevel closest);

    void DoOrthographicSize(float size);
}

/// <summary>The city camera as the area panel uses it.</summary>
public sealed class AreaPanelCamera(IGameCameraController controller, GameCameraView view, IGameCameraConfig config) : IAreaPanelCamera
{
    /// <summary>The share of the region a framed box may take across and down, so it never touches what borders it.</summary>
    private const float Fill = 0.85f;

    public float OrthographicSize => view.Camera.OrthographicSize;

    public void FocusOn(Vector3 position, Engine.Interface.Rect region, CameraZoomLevel zoomLevel) =>
        controller.FocusOn(position, region.Center, config.ZoomLevelToFactor(zoomLevel));

    public IPromise Frame(Bounds box, Engine.Interface.Rect region, CameraZoomLevel closest) =>
        controller.FocusOn(box.Center, region.Center, SizeToFit(box, region, closest));

    public IPromise FrameWithinReach(Bounds box, Vector3 keep, Engine.Interface.Rect region, CameraZoomLevel closest)
    {
        var size = SizeToFit(box, region, closest);
        return size < config.FramingMaxZoom
            ? controller.FocusOn(box.Center, region.Center, size)
            : controller.FocusOn(keep, region.Center, config.MaxZoom);
    }

    /// <summary>The zoom at which the box, seen along the camera's view, takes no more than its share of the region.</summary>
    private float SizeToFit(Bounds box, Engine.Interface.Rect region, CameraZoomLevel closest)
    {
        var camera = view.Camera;
        var (right, up) = (camera.Owner.Right, camera.Owner.Up);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            (minX, maxX) = (MathF.Min(minX, Vector3.Dot(point, right)), MathF.Max(maxX, Vector3.Dot(point, right)));
            (minY, maxY) = (MathF.Min(minY, Vector3.Dot(point, up)), MathF.Max(maxY, Vector3.Dot(point, up)));
        }

        // The view is twice the size high and twice the size times the aspect wide.
        var across = region.Width > 0 ? (maxX - minX) / (2 * MathF.Max(camera.Aspect, 0.01f) * region.Width * Fill) : 0;
        var down = region.Height > 0 ? (maxY - minY) / (2 * region.Height * Fill) : 0;
        return Math.Clamp(MathF.Max(config.ZoomLevelToFactor(closest), MathF.Max(across, down)), config.MinZoom, config.FramingMaxZoom);
    }

    public void DoOrthographicSize(float size) => controller.DoOrthographicSize(size);
}
