using System.Drawing;
using System.Numerics;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Engine.World;

/// <summary>
/// Looks along its owner's +Z. Screen points are in pixels of the whole window with the origin at the top left; the
/// viewport is the share of the window the camera draws into, with its origin at the bottom left.
/// </summary>
public sealed class Camera : Component
{
    public Projection Projection { get; set; } = Projection.Orthographic;

    /// <summary>Half the visible height in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 10;

    /// <summary>The vertical field of view in degrees, for perspective cameras.</summary>
    public float FieldOfView { get; set; } = 40;

    public float NearPlane { get; set; } = 0.1f;

    public float FarPlane { get; set; } = 300;

    /// <summary>The layers drawn, one bit per layer.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    public RectangleF Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw in rising depth; the main camera is the enabled one marked main with the highest.</summary>
    public int Depth { get; set; }

    public bool IsMain { get; set; } = true;

    public Vector3 ClearColour { get; set; } = new(0.55f, 0.78f, 0.45f);

    /// <summary>
    /// An object the view keeps in sight: scenery standing between it and the camera fades away round it, so a roof
    /// or a tree never hides what the camera follows. None when nothing is kept in sight.
    /// </summary>
    public SceneObject? KeepInSight { get; set; }

    /// <summary>The window size in pixels, kept by whoever draws the tree.</summary>
    public Vector2 ScreenSize => Tree.ScreenSize;

    public Vector2 PixelSize => new(ScreenSize.X * Viewport.Width, ScreenSize.Y * Viewport.Height);

    public float Aspect => PixelSize.Y <= 0 ? 1 : PixelSize.X / PixelSize.Y;

    public bool Draws(int layer) => (CullingMask & (1u << layer)) != 0;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            var owner = Owner;
            var position = owner.Position;
            return Matrix4x4.CreateLookAt(position, position + owner.Forward, owner.Up);
        }
    }

    public Matrix4x4 ProjectionMatrix => Projection == Projection.Orthographic
        ? Matrix4x4.CreateOrthographic(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearPlane, FarPlane)
        : Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(FieldOfView), Aspect, NearPlane, FarPlane);

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    /// <summary>The ray through a screen point; for an orthographic camera it starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var ndc = ScreenToNdc(screenPoint);
        if (!Matrix4x4.Invert(ViewProjection, out var inverse))
            return new Ray(Owner.Position, Owner.Forward);
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), inverse);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), inverse);
        var start = new Vector3(near.X, near.Y, near.Z) / near.W;
        var end = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(start, Vector3.Normalize(end - start));
    }

    /// <summary>The screen point of a world point, and whether it lies in front of the camera.</summary>
    public (Vector2 Point, bool InFront) WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection);
        var inFront = clip.W > 0 && clip.Z >= -clip.W;
        var ndc = new Vector2(clip.X, clip.Y) / (MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W);
        return (NdcToScreen(ndc), inFront);
    }

    /// <summary>A screen point as a share of the viewport: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 ScreenToViewportPoint(Vector2 screenPoint) => (ScreenToNdc(screenPoint) + Vector2.One) / 2;

    private Vector2 ScreenToNdc(Vector2 screenPoint)
    {
        var size = ScreenSize;
        var left = Viewport.X * size.X;
        var bottom = Viewport.Y * size.Y;
        var pixel = PixelSize;
        var fromBottom = size.Y - screenPoint.Y;
        return new Vector2(
            ((screenPoint.X - left) / MathF.Max(pixel.X, 1) * 2) - 1,
            ((fromBottom - bottom) / MathF.Max(pixel.Y, 1) * 2) - 1);
    }

    private Vector2 NdcToScreen(Vector2 ndc)
    {
        var size = ScreenSize;
        var pixel = PixelSize;
        var x = (Viewport.X * size.X) + ((ndc.X + 1) / 2 * pixel.X);
        var fromBottom = (Viewport.Y * size.Y) + ((ndc.Y + 1) / 2 * pixel.Y);
        return new Vector2(x, size.Y - fromBottom);
    }
}
