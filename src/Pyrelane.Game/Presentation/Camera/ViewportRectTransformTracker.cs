using System.Drawing;
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// Makes one camera draw only inside an interface element, as the reference camera sees the window: a picture in
/// the interface that follows the element wherever layout puts it.
/// </summary>
public sealed class ViewportRectTransformTracker(
    InterfaceRoot root, Element element, ICameraViewPool pool, CameraType targetCameraType, CameraType referenceCameraType)
    : Component, ILateUpdated
{
    private Engine.World.Camera? _target;
    private Engine.World.Camera? _reference;

    public void LateUpdate(in FrameTime time)
    {
        if (_target is null || _reference is null)
            return;
        var rect = element.CanvasBounds;
        var bottomLeft = _reference.ScreenToViewportPoint(root.ToPixels(new Vector2(rect.X, rect.Bottom)));
        var topRight = _reference.ScreenToViewportPoint(root.ToPixels(new Vector2(rect.Right, rect.Y)));
        // Width and height are how far the corners lie apart, wherever the rectangle starts.
        _target.Viewport = new RectangleF(bottomLeft.X, bottomLeft.Y, topRight.X - bottomLeft.X, topRight.Y - bottomLeft.Y);
    }

    protected override void OnEnabled()
    {
        _target = pool.GetByType(targetCameraType).Camera;
        _reference = pool.GetByType(referenceCameraType).Camera;
    }
}
