using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Loop;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tutorial.Interface;

namespace Pyrelane.Game.Tutorial.Arrows;

/// <summary>
/// Turns one arrow model into its view: placement, drawing layer, animation, and for a blocking arrow the swap of
/// the full-screen blocker for the arrow's own mask while it shows. A world arrow follows the camera's panning and
/// zooming; it is placed again only on frames where the camera or the window changed.
/// </summary>
public sealed class TutorialArrowController : IInitializable
{
    private static readonly ArrowSorting _originalSorting = new(UiLayer.AboveTutorial, int.MaxValue);

    private readonly ITutorialArrowModel _model;
    private readonly ITutorialArrowConfig _config;
    private readonly IDispatcher _dispatcher;
    private readonly ITutorialInputBlockerModel _inputBlockerModel;
    private readonly InterfaceRoot _root;
    private readonly EngineLoop _engine;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _placement;

    public TutorialArrowController(
        ITutorialArrowModel model, IDisposer disposer, ITutorialArrowConfig config, IDispatcher dispatcher,
        ITutorialInputBlockerModel inputBlockerModel, InterfaceRoot root, EngineLoop engine)
    {
        _model = model;
        _config = config;
        _dispatcher = dispatcher;
        _inputBlockerModel = inputBlockerModel;
        _root = root;
        _engine = engine;
        _disposer = disposer;
        _placement = CustomLifecycle.Create(disposer);
        View = new TutorialArrowView(config);
        Sort(_originalSorting);
        root.Layer(UiLayer.Tutorial).Add(View.InputMask);
    }

    public TutorialArrowView View { get; }

    public void Initialize()
    {
        _model.IsActive.Subscribe(active =>
        {
            OnIsVisibleChanged(active);
            OnIsActiveChanged(active);
        }).AddTo(_disposer);
        _model.IsVisible.Subscribe(visible => OnIsVisibleChanged(visible && _model.IsActive.Value)).AddTo(_disposer);
        _model.ShowAnimation.Subscribe(show =>
        {
            View.SetAnimationTargetVisible(show);
            if (show)
                View.RestartAnimation();
            else
                View.PauseAnimation();
        }).AddTo(_disposer);
        _model.OnPositionArrow.Subscribe(_ => PositionArrow()).AddTo(_disposer);
        _model.OnReParentArrow.Subscribe(_ => ReParentArrow()).AddTo(_disposer);
        _disposer.OnDisposal(() =>
        {
            OnIsActiveChanged(false);
            View.Parent?.Remove(View);
            View.InputMask.Parent?.Remove(View.InputMask);
        });
    }

    private void OnIsVisibleChanged(bool visible)
    {
        View.SetVisible(visible);
        if (visible)
        {
            if (_model.Blocking)
                _inputBlockerModel.Interrupt();
            View.RestartAnimation();
        }
        else
        {
            if (_model.Blocking)
                _inputBlockerModel.Resume();
            View.PauseAnimation();
        }
    }

    private void OnIsActiveChanged(bool active)
    {
        if (active)
            return;
        Sort(_originalSorting);
        View.PauseAnimation();
        View.Reset();
        _placement.Reset();
    }

    private bool BeginPlacement()
    {
        if (!_model.IsActive.Value)
            return false;
        View.Reset();
        _placement.Reset();
        View.ArrowContainerScale = _config.GetArrowScale(_model.Size);
        if (_model.Sorting is { } sorting)
            Sort(sorting);
        return true;
    }

    private void PositionArrow()
    {
        if (!BeginPlacement())
            return;
        switch (_model.Space)
        {
            case ArrowSpace.UserInterface:
                View.PositionArrowAt(new Vector2(_model.Position.X, _model.Position.Y));
                View.InputMaskEnabled = _model.Blocking;
                break;
            case ArrowSpace.World:
                FollowCamera();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_model.Space), _model.Space, "An arrow points at the world or the interface");
        }
    }

    /// <summary>Places the arrow over its world point now, and again on every frame the camera has moved since.</summary>
    private void FollowCamera()
    {
        (Vector3 Position, Quaternion Rotation, float Size, Vector2 Canvas)? last = null;

        void Follow()
        {
            if (_engine.Tree.MainCamera is not { } camera)
                return;
            // The whole pose counts, since a pan may move the camera along the ground's depth alone, and so does the
            // window's shape, which moves every point of the city on the screen.
            var now = (camera.Owner.Position, camera.Owner.Rotation, camera.OrthographicSize, _root.CanvasSize);
            if (last == now)
                return;
            last = now;
            var (pixels, _) = camera.WorldToScreenPoint(_model.Position);
            View.InputMaskEnabled = _model.Blocking;
            View.PositionArrowAt(_root.ToCanvas(pixels));
        }

        Follow();
        _dispatcher.EveryLateUpdate.Subscribe(_ => Follow()).AddTo(_placement);
    }

    private void ReParentArrow()
    {
        if (!BeginPlacement() || _model.Parent is not { } parent)
            return;
        View.ParentArrowTo(parent);
        View.InputMaskEnabled = _model.Blocking;
    }

    private void Sort(ArrowSorting sorting)
    {
        var layer = _root.Layer(sorting.Layer);
        if (!ReferenceEquals(View.Parent, layer))
            layer.Add(View);
        View.SetSiblingIndex(sorting.Order);
    }

    /// <summary>Makes the controller of a non-blocking step's own arrow, owned by that step's scope.</summary>
    public sealed class Factory(IScope scope) : Factory<ITutorialArrowModel, IDisposer, TutorialArrowController>(scope);
}
