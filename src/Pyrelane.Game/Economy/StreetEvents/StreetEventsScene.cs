using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>
/// Puts the city's street-event spots into the level scene with their bubbles on the world layer, gives each its
/// controller, and hands the world's taps on a spot to it: a press released on the spot it began on, unless it
/// became a drag of the camera. While a fire-emergency battle runs the street is not the player's: its bubbles hide
/// and its spots take no taps.
/// </summary>
public sealed class StreetEventsScene(
    Scene scene, InterfaceRoot root, ClickableEventsConfig config, IScope scope,
    CameraPointerInput camera, IDisposer disposer) : IInitializable
{
    private readonly Dictionary<SceneObject, ClickableEventController> _spots = [];
    private readonly Dictionary<int, (ClickableEventController Spot, Vector2 Start, bool Dragged)> _presses = [];
    private bool _inBattle;

    public IReadOnlyList<ClickableEventView> Views { get; private set; } = [];

    public void Initialize()
    {
        var views = new List<ClickableEventView>();
        foreach (var spot in config.Spots)
        {
            var view = new ClickableEventView(scene, spot.Type, spot.Position, spot.ResolvingDurationSeconds);
            root.Layer(UiLayer.WorldUi).Add(view.Anchor);
            var controller = scope.Resolve<ClickableEventController>();
            controller.SetView(view);
            _spots[view.Spot] = controller;
            views.Add(view);
            disposer.OnDisposal(() => view.Anchor.Parent?.Remove(view.Anchor));
        }

        Views = views;
        if (scope.TryResolve<ICitySceneCover>(out var cover))
        {
            cover.IsCovered.Subscribe(inBattle =>
            {
                _inBattle = inBattle;
                _presses.Clear();
                foreach (var view in views)
                    view.Anchor.Visible = !inBattle;
            }).AddTo(disposer);
        }

        var pointers = camera.Pointers;
        pointers.Pressed += Pressed;
        pointers.Moved += Moved;
        pointers.Released += Released;
        disposer.OnDisposal(() =>
        {
            pointers.Pressed -= Pressed;
            pointers.Moved -= Moved;
            pointers.Released -= Released;
        });
    }

    private void Pressed(WorldPointer pointer)
    {
        if (!_inBattle && SpotUnder(pointer.Pixels) is { } spot)
            _presses[pointer.Id] = (spot, pointer.Pixels, false);
    }

    private void Moved(WorldPointer pointer)
    {
        if (_presses.TryGetValue(pointer.Id, out var press) && Vector2.Distance(press.Start, pointer.Pixels) > camera.Pointers.DragThresholdPixels)
            _presses[pointer.Id] = press with { Dragged = true };
    }

    private void Released(WorldPointer pointer)
    {
        if (_presses.Remove(pointer.Id, out var press) && !press.Dragged && SpotUnder(pointer.Pixels) == press.Spot)
            press.Spot.OnClick();
    }

    private ClickableEventController? SpotUnder(Vector2 pixels) =>
        scene.Tree.Pick(pixels, layerMask: 1u << ClickableEventView.TapLayer)?.Object is { } hit && _spots.TryGetValue(hit, out var spot) ? spot : null;
}
