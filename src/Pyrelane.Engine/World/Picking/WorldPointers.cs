using System.Numerics;
using Pyrelane.Engine.Input;

namespace Pyrelane.Engine.World.Picking;

/// <summary>
/// The world's side of the input router: it receives the pointers the interface left alone, clicks world buttons
/// through picking, and tells whoever moves the camera about presses, drags and the wheel. Pointer positions are
/// window pixels, as the cameras use them.
/// </summary>
public sealed class WorldPointers(SceneTree tree) : IWorldPointerTarget
{
    private readonly Dictionary<int, Press> _presses = [];

    /// <summary>Pixels a pointer must travel before its press is a drag rather than a tap.</summary>
    public float DragThresholdPixels { get; set; } = 24;

    /// <summary>Where each pointer that is down now is, by id.</summary>
    public IReadOnlyDictionary<int, Vector2> Down => _presses.ToDictionary(press => press.Key, press => press.Value.Current);

    public event Action<WorldPointer>? Pressed;

    public event Action<WorldPointer>? Moved;

    public event Action<WorldPointer>? Released;

    /// <summary>Wheel steps at a pixel; positive away from the player.</summary>
    public event Action<Vector2, float>? WheelTurned;

    public void PointerDown(WorldPointer pointer)
    {
        _presses[pointer.Id] = new Press(pointer.Pixels, pointer.Pixels, ButtonAt(pointer.Pixels), Dragged: false);
        Pressed?.Invoke(pointer);
    }

    public void PointerMoved(WorldPointer pointer)
    {
        if (_presses.TryGetValue(pointer.Id, out var press))
        {
            var dragged = press.Dragged || Vector2.Distance(press.Start, pointer.Pixels) > DragThresholdPixels;
            _presses[pointer.Id] = press with { Current = pointer.Pixels, Dragged = dragged };
        }

        Moved?.Invoke(pointer);
    }

    public void PointerUp(WorldPointer pointer)
    {
        if (_presses.Remove(pointer.Id, out var press) && !press.Dragged && press.Button is { } button
            && ButtonAt(pointer.Pixels) == button)
            button.Click();
        Released?.Invoke(pointer);
    }

    public void Wheel(Vector2 pixels, float steps) => WheelTurned?.Invoke(pixels, steps);

    private WorldButton? ButtonAt(Vector2 pixels)
    {
        for (var hit = tree.Pick(pixels)?.Object; hit is not null; hit = hit.Parent)
            if (hit.GetComponent<WorldButton>() is { IsActiveAndEnabled: true } button)
                return button;
        return null;
    }

    private sealed record Press(Vector2 Start, Vector2 Current, WorldButton? Button, bool Dragged);
}
