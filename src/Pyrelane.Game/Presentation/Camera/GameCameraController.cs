using System.Numerics;
using System.Reactive.Disposables;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>What other features may do with the city camera.</summary>
public interface IGameCameraController
{
    /// <summary>
    /// Moves the pivot near <paramref name="position"/> and zooms to <paramref name="zoomLevel"/> together; with a
    /// <paramref name="focusAreaShare"/> below 1 the point sits that much higher, above a panel covering the rest.
    /// </summary>
    IPromise FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel);

    /// <summary>
    /// Moves the pivot and zooms to <paramref name="orthographicSize"/> together so that <paramref name="position"/>
    /// ends at <paramref name="screenPoint"/>, in shares of the screen from its top-left corner: beside a panel, or
    /// above it. Near the city's edge, where the camera stops short, the point may end at the same height on the
    /// screen's other side. A camera that only frames above a panel keeps the point's height and its own zoom levels.
    /// A size past the wheel's farthest zoom (a thin band above a tall window's panel) is taken as far as framing goes,
    /// and the point is put where asked even past the city's bounds, until the next zoom glides back inside them.
    /// </summary>
    IPromise FocusOn(Vector3 position, Vector2 screenPoint, float orthographicSize) =>
        FocusOn(position, Math.Clamp(screenPoint.Y * 2, 0, 1), CameraZoomLevel.Default);

    /// <summary>Zooms to <paramref name="size"/> over the zoom tween's duration, in game time.</summary>
    void DoOrthographicSize(float size);

    /// <summary>Switches the player's drag, glide and zoom on or off.</summary>
    void SetIsUserInputEnabled(bool enabled);

    /// <summary>
    /// Keeps the pivot on <paramref name="target"/> every late frame until released; whatever stands between the camera
    /// and the target fades meanwhile.
    /// </summary>
    void SetTargetToFollow(SceneObject target);

    void ReleaseTarget();

    /// <summary>Glides the pivot to <paramref name="position"/> at <paramref name="speed"/> units a second.</summary>
    IPromise MoveTo(Vector3 position, float speed, Ease ease);
}

/// <summary>
/// The city camera: drag the ground with the mouse and it follows the pointer, let go and it glides on and slows
/// down, turn the wheel to zoom. The visible ground never leaves the city's bounds. Other features focus, zoom, glide
/// or follow through <see cref="IGameCameraController"/>; one camera tween runs at a time, and a new one finishes the
/// running one first. Movement runs every frame on unscaled time, so the camera answers the player at any time scale.
/// </summary>
public sealed class GameCameraController : IGameCameraController, IInitializable
{
    /// <summary>Height of the box of visible ground, for what counts the camera as near.</summary>
    public const float K_cameraColliderHeight = 10;

    /// <summary>The physics layer of the box of visible ground, which the stations look for.</summary>
    public const int ColliderLayer = 8;

    private const float K_stopSpeed = 0.01f;

    private readonly IGameCameraModel _model;
    private readonly GameCameraView _view;
    private readonly IGameCameraConfig _config;
    private readonly ICameraSwitchingModel _switching;
    private readonly IOpenedPanelProvider _panels;
    private readonly ICameraBoundaries _bounds;
    private readonly CameraPointerInput _input;
    private readonly EngineLoop _engine;
    private readonly TweenRunner _tweens;
    private readonly IDisposer _disposer;
    private readonly SerialDisposable _cameraTweenDisposable = new();

    private bool _inputDown, _hasInput, _inputUp;
    private bool _isUserInputEnabled = true;
    private Vector3 _positionOnDragStart;
    private Vector2 _initialInputPosition, _currentInputPosition;
    private Vector3 _inertiaVelocity;
    private Vector3 _velocity;
    private float _lastOrthographicSize;
    private float _lastAspect;
    private Vector3 _cameraViewAreaSize;
    private SceneObject? _targetToFollow;
    private BoxCollider? _collider;
    private bool _framingWide;

    public GameCameraController(
        IGameCameraModel model, GameCameraView view, IGameCameraConfig config, ICameraSwitchingModel switching,
        IOpenedPanelProvider panels, ICameraBoundaries bounds, CameraPointerInput input, EngineLoop engine,
        TweenRunner tweens, IDisposer disposer)
    {
        (_model, _view, _config, _switching, _panels, _bounds) = (model, view, config, switching, panels, bounds);
        (_input, _engine, _tweens, _disposer) = (input, engine, tweens, disposer);
        _cameraTweenDisposable.AddTo(disposer);
    }

    /// <summary>The ground seen now, as a box standing on it; stations count the camera as near while it overlaps theirs.</summary>
    public OrientedBox VisibleGround => new(
        _view.Pivot.Position, new Vector3(_cameraViewAreaSize.X / 2, K_cameraColliderHeight / 2, _cameraViewAreaSize.Z / 2),
        GroundRight, Vector3.UnitY, GroundForward);

    /// <summary>The glide's velocity in world units per second.</summary>
    public Vector3 Velocity => _velocity;

    private Engine.World.Camera Camera => _view.Camera;

    private Vector3 GroundRight => Flat(_view.Pivot.Right);

    private Vector3 GroundForward => Flat(_view.Pivot.Forward);

    public void Initialize()
    {
        var start = _bounds.Start;
        _view.Pivot.Position = new Vector3(start.X, 0, start.Y);
        var box = _view.Pivot.Tree.CreateObject("CameraCollider", _view.Pivot);
        box.Layer = ColliderLayer;
        _collider = box.AddComponent(new BoxCollider());
        SetCameraOrthographicSize(_config.DefaultZoom);
        UpdateColliderSize();
        _engine.EveryUpdate.Subscribe(_ => OnUpdate()).AddTo(_disposer);
        _engine.EveryLateUpdate.Subscribe(_ => FollowTarget()).AddTo(_disposer);
        _panels.ObserveAnyFullscreenOpaquePanelOpened().Subscribe(open => _model.HasFullscreenUI.Value = open).AddTo(_disposer);
        _model.OnlyShowUI.Subscribe(only => _view.OnlyShowUI = only).AddTo(_disposer);
    }

    public IPromise FocusOn(Vector3 position, float focusAreaShare, CameraZoomLevel zoomLevel) =>
        FocusOn(position, new Vector2(0.5f, Math.Clamp(focusAreaShare, 0, 1) / 2), _config.ZoomLevelToFactor(zoomLevel));

    public IPromise FocusOn(Vector3 position, Vector2 screenPoint, float orthographicSize)
    {
        // Framing may zoom out past the wheel's limit, as far as the city's bounds allow.
        var endSize = Math.Clamp(orthographicSize, _config.MinZoom, MathF.Max(_config.MaxZoom, _config.FramingMaxZoom));
        _framingWide = endSize > _config.MaxZoom;
        var view = ViewArea(endSize);
        var destination = PivotShowing(position, screenPoint, endSize);
        // Near the city's edge the camera stops short of a point wanted off the middle: the same place on the
        // screen's other side may then be reached.
        var mirrored = PivotShowing(position, screenPoint with { X = 1 - screenPoint.X }, endSize);
        if (Vector3.Distance(Bounded(mirrored, false, view), mirrored) < Vector3.Distance(Bounded(destination, false, view), destination))
            destination = mirrored;
        return Promise.Create((resolve, _) =>
        {
            var sequence = _tweens.Sequence();
            sequence.Append(_tweens.Move(_view.Pivot, destination, _config.FocusTweenDuration))
                .Join(_tweens.To(() => Camera.OrthographicSize, size => SetCameraOrthographicSize(size, endSize), endSize, _config.FocusTweenDuration));
            sequence.SetUnscaled().OnComplete(resolve);
            _cameraTweenDisposable.Disposable = sequence.ToDisposable(true);
        });
    }

    /// <summary>Where the pivot stands when <paramref name="position"/> shows at <paramref name="screenPoint"/> at the zoom <paramref name="size"/>.</summary>
    private Vector3 PivotShowing(Vector3 position, Vector2 screenPoint, float size)
    {
        // From the screen's middle to the point, in world units across the view.
        var across = (Math.Clamp(screenPoint.X, 0, 1) - 0.5f) * 2 * size * Camera.Aspect;
        var up = (0.5f - Math.Clamp(screenPoint.Y, 0, 1)) * 2 * size;
        // Up the screen is along the ground away from the camera, stretched by the view's slant onto the ground; the
        // camera looks down the pivot's forward, so the pivot's right shows on the screen's left.
        var slant = MathF.Max(MathF.Sin(float.DegreesToRadians(MathF.Abs(_config.Pitch))), 0.05f);
        return position + (GroundRight * across) - (GroundForward * (up / slant));
    }

    public IPromise MoveTo(Vector3 position, float speed, Ease ease) => Promise.Create((resolve, _) =>
    {
        var move = _tweens.Move(_view.Pivot, position, speed);
        move.SetSpeedBased().SetEase(ease).SetUnscaled().OnComplete(resolve);
        _cameraTweenDisposable.Disposable = move.ToDisposable(true);
    });

    public void DoOrthographicSize(float size)
    {
        var zoom = _tweens.To(() => Camera.OrthographicSize, SetCameraOrthographicSize, size, _config.ZoomTweenDuration);
        if (!_framingWide)
        {
            _cameraTweenDisposable.Disposable = zoom.ToDisposable(true);
            return;
        }

        // Back from a wide framing, the camera glides into the bounds as it zooms in, rather than jumping there.
        _framingWide = false;
        var inside = Bounded(_view.Pivot.Position, false, ViewArea(Math.Clamp(size, _config.MinZoom, _config.MaxZoom)));
        var sequence = _tweens.Sequence();
        sequence.Append(zoom).Join(_tweens.Move(_view.Pivot, inside, _config.ZoomTweenDuration));
        _cameraTweenDisposable.Disposable = sequence.SetUnscaled().ToDisposable(true);
    }

    public void SetIsUserInputEnabled(bool enabled) => _isUserInputEnabled = enabled;

    public void SetTargetToFollow(SceneObject target) => Camera.KeepInSight = _targetToFollow = target;

    public void ReleaseTarget() => Camera.KeepInSight = _targetToFollow = null;

    /// <summary>Sets the zoom, kept inside its limits; a zoom that would show more than the city keeps the size it had.</summary>
    public void SetCameraOrthographicSize(float size) => SetCameraOrthographicSize(size, _config.MaxZoom);

    /// <summary>As <see cref="SetCameraOrthographicSize(float)"/>, allowed out to <paramref name="farthest"/> where that lies past the usual limit.</summary>
    private void SetCameraOrthographicSize(float size, float farthest)
    {
        var previous = Camera.OrthographicSize;
        Camera.OrthographicSize = Math.Clamp(size, _config.MinZoom, MathF.Max(_config.MaxZoom, farthest));
        _cameraViewAreaSize = ViewArea(Camera.OrthographicSize);
        if (_cameraViewAreaSize.X > _bounds.SizeX || _cameraViewAreaSize.Z > _bounds.SizeZ)
            Camera.OrthographicSize = previous;
    }

    private void OnUpdate()
    {
        var readsInput = !_panels.AnyPanelsOpen.Value && _isUserInputEnabled
                                                      && _switching.ActiveCameraType.ValueOr(CameraType.Game) == CameraType.Game;
        if (readsInput)
            ReadMouse();
        else
            ClearInput();
        _input.EndFrame();

        var delta = _engine.Time.UnscaledDelta;
        UpdateColliderSize();
        if (delta > 0 && _targetToFollow is null)
        {
            DragCamera(delta);
            ApplyDeceleration(delta);
            _view.Pivot.Position = Bounded(_view.Pivot.Position + (_velocity * delta), stopVelocity: true);
        }
    }

    private void ReadMouse()
    {
        _inputDown = _input.PressedThisFrame;
        _hasInput = _input.Held;
        _inputUp = _input.ReleasedThisFrame;
        _currentInputPosition = _input.Position;
        if (_inputDown)
            OnInputDown(_input.PressPosition);
        if (_inputUp)
            _velocity = _inertiaVelocity;
        var notches = _input.TakeWheelNotches();
        if (notches != 0)
            SetCameraOrthographicSize(Camera.OrthographicSize - (notches * _config.WheelAxisPerNotch * _config.MouseZoomSpeed));
    }

    private void ClearInput()
    {
        _inputDown = _hasInput = _inputUp = false;
        _inertiaVelocity = Vector3.Zero;
        _initialInputPosition = _currentInputPosition = _input.Position;
        // A drag that goes on after a panel closes starts again from here rather than jumping back.
        _positionOnDragStart = _view.Pivot.Position;
        _input.TakeWheelNotches();
    }

    private void OnInputDown(Vector2 screenPosition)
    {
        _positionOnDragStart = _view.Pivot.Position;
        _initialInputPosition = screenPosition;
        _inertiaVelocity = Vector3.Zero;
    }

    private void DragCamera(float delta)
    {
        if (!_hasInput || Vector2.Distance(_initialInputPosition, _currentInputPosition) < _input.DragThresholdPixels)
            return;
        var groundDelta = GetDeltaFromRay(
            Camera.ScreenPointToRay(_initialInputPosition), Camera.ScreenPointToRay(_currentInputPosition));
        var step = _positionOnDragStart + groundDelta - _view.Pivot.Position;
        _view.Pivot.Position = Bounded(_view.Pivot.Position + Cap(step, _config.MaxSpeed * delta), stopVelocity: false);
        var t = Math.Clamp(delta * 1000, 0, 1);
        _inertiaVelocity = Cap(_inertiaVelocity + (((step / delta) - _inertiaVelocity) * t), _config.MaxSpeed);
    }

    private void ApplyDeceleration(float delta)
    {
        if (_inputDown)
            _velocity = Vector3.Zero;
        if (_hasInput || _config.DecelerationFactor == 0)
            return;
        _velocity *= MathF.Pow(_config.DecelerationFactor, delta);
        if (_velocity.Length() < K_stopSpeed)
            _velocity = Vector3.Zero;
    }

    private void FollowTarget()
    {
        if (_targetToFollow is null)
            return;
        if (_targetToFollow.IsDestroyed)
        {
            ReleaseTarget();
            return;
        }

        // The bounds stop the camera where they would stop it gliding: it waits until the target is back inside.
        var target = _targetToFollow.Position;
        if (Vector3.DistanceSquared(Bounded(target, stopVelocity: false), target) < 1e-6f)
            _view.Pivot.Position = target;
    }

    private void UpdateColliderSize()
    {
        var aspect = Camera.Aspect;
        if (MathF.Abs(Camera.OrthographicSize - _lastOrthographicSize) < 1e-5f && MathF.Abs(aspect - _lastAspect) < 1e-5f)
            return;
        _lastAspect = aspect;
        var size = Camera.OrthographicSize;
        var area = ViewArea(size);
        if (area.X > _bounds.SizeX || area.Z > _bounds.SizeZ)
        {
            // A wider window shows more ground at the same zoom; zoom in until the city fills it again.
            var fitting = MathF.Min(_bounds.SizeX / (2 * aspect), _bounds.SizeZ / ViewArea(1).Z);
            Camera.OrthographicSize = Math.Max(_config.MinZoom, MathF.Min(size, fitting));
        }

        _cameraViewAreaSize = ViewArea(Camera.OrthographicSize);
        _lastOrthographicSize = Camera.OrthographicSize;
        _collider?.Size = new Vector3(_cameraViewAreaSize.X, K_cameraColliderHeight, _cameraViewAreaSize.Z);
        _view.Pivot.Position = Bounded(_view.Pivot.Position, stopVelocity: true);
    }

    /// <summary>The ground an orthographic camera sees at <paramref name="size"/>: across, 0, and up the screen.</summary>
    private Vector3 ViewArea(float size)
    {
        var pitch = float.DegreesToRadians(MathF.Abs(_config.Pitch));
        return new Vector3(2 * size * Camera.Aspect, 0, 2 * size / MathF.Max(MathF.Sin(pitch), 0.05f));
    }

    /// <summary>
    /// The nearest pivot position whose visible ground lies inside the bounds; a blocked glide stops on that side. A
    /// framing zoomed out past the wheel's limit is left where it was put: the panel it frames for covers the rest.
    /// </summary>
    private Vector3 Bounded(Vector3 position, bool stopVelocity) =>
        _framingWide ? position : Bounded(position, stopVelocity, _cameraViewAreaSize);

    /// <summary>As <see cref="Bounded(Vector3, bool)"/>, for a view of the ground <paramref name="viewArea"/> large.</summary>
    private Vector3 Bounded(Vector3 position, bool stopVelocity, Vector3 viewArea)
    {
        var center = new Vector3(_bounds.Center.X, position.Y, _bounds.Center.Y);
        var (right, forward) = (GroundRight, GroundForward);
        var offset = position - center;
        var across = Vector3.Dot(offset, right);
        var up = Vector3.Dot(offset, forward);
        var roomAcross = MathF.Max(0, (_bounds.SizeX - viewArea.X) / 2);
        var roomUp = MathF.Max(0, (_bounds.SizeZ - viewArea.Z) / 2);
        var boundedAcross = Math.Clamp(across, -roomAcross, roomAcross);
        var boundedUp = Math.Clamp(up, -roomUp, roomUp);
        if (boundedAcross == across && boundedUp == up)
            return position;
        if (stopVelocity && boundedAcross != across)
            _velocity -= right * Vector3.Dot(_velocity, right);
        if (stopVelocity && boundedUp != up)
            _velocity -= forward * Vector3.Dot(_velocity, forward);
        return center + (right * boundedAcross) + (forward * boundedUp);
    }

    /// <summary>Where ray A meets the ground less where ray B does; nothing when either misses it.</summary>
    private static Vector3 GetDeltaFromRay(Ray source, Ray target) =>
        WorldMath.IntersectGround(source) is { } a && WorldMath.IntersectGround(target) is { } b ? a - b : Vector3.Zero;

    private static Vector3 Cap(Vector3 vector, float length) =>
        vector.Length() > length && length > 0 ? Vector3.Normalize(vector) * length : vector;

    private static Vector3 Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0 };
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
