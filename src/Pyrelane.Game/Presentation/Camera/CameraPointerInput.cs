using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.Loop;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The mouse as the city camera reads it once a frame: what the world side of the input router heard since the last
/// read, from the pointers and wheel steps the interface left alone. A level that finds no world side on the router
/// puts its own there for its lifetime.
/// </summary>
public sealed class CameraPointerInput : IDisposable
{
    private readonly InputRouter _router;
    private readonly WorldPointers _pointers;
    private readonly bool _ownsPointers;
    private int? _pointer;
    private float _wheelNotches;

    public CameraPointerInput(InputRouter router, EngineLoop engine)
    {
        _router = router;
        if (router.World is WorldPointers shared)
        {
            _pointers = shared;
        }
        else
        {
            _pointers = new WorldPointers(engine.Tree);
            router.World = _pointers;
            _ownsPointers = true;
        }

        _pointers.Pressed += Press;
        _pointers.Moved += Move;
        _pointers.Released += Release;
        _pointers.WheelTurned += Wheel;
    }

    /// <summary>The world side the camera listens to, for whatever else the level lets the player tap.</summary>
    public WorldPointers Pointers => _pointers;

    /// <summary>Pixels the pointer must travel before a press is a drag, as the interface counts them.</summary>
    public float DragThresholdPixels => _router.DragThresholdPixels;

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    public bool Held => _pointer is not null;

    public Vector2 PressPosition { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Takes the wheel notches turned since the last call; positive away from the player.</summary>
    public float TakeWheelNotches()
    {
        var notches = _wheelNotches;
        _wheelNotches = 0;
        return notches;
    }

    /// <summary>Forgets this frame's press and release once the camera has read them.</summary>
    public void EndFrame() => PressedThisFrame = ReleasedThisFrame = false;

    public void Dispose()
    {
        _pointers.Pressed -= Press;
        _pointers.Moved -= Move;
        _pointers.Released -= Release;
        _pointers.WheelTurned -= Wheel;
        if (_ownsPointers && ReferenceEquals(_router.World, _pointers))
            _router.World = null;
    }

    private void Press(WorldPointer pointer)
    {
        if (_pointer is not null)
            return;
        _pointer = pointer.Id;
        PressedThisFrame = true;
        PressPosition = Position = pointer.Pixels;
    }

    private void Move(WorldPointer pointer)
    {
        if (_pointer is null || _pointer == pointer.Id)
            Position = pointer.Pixels;
    }

    private void Release(WorldPointer pointer)
    {
        if (_pointer != pointer.Id)
            return;
        _pointer = null;
        ReleasedThisFrame = true;
        Position = pointer.Pixels;
    }

    private void Wheel(Vector2 pixels, float steps) => _wheelNotches += steps;
}
