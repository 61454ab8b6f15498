/*
 * Turns the pointer's place along the element's width into a number from 0 to 1 and shows it with
 * a fill and a knob. Presses and drags go through SetFrom, which writes Value; the constructor's
 * subscription then runs Place to move both boxes. Code that writes Value takes the same route.
 */
using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>A value from 0 to 1 chosen by pressing or dragging along a track.</summary>
public class Slider : Element, IPressable, IDraggable
{
    public Slider()
    {
        HitTest = HitTest.Block;
        Track = new Box { Name = "Track", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        Fill = new Box { Name = "Fill", Anchors = new Anchors(0, 0, 0, 1), HitTest = HitTest.None };
        Knob = new Box { Name = "Knob", Anchors = Anchors.Left, HitTest = HitTest.None };
        Add(Track, Fill, Knob);
        // Place uses Fill and Knob, so both must exist before this subscription.
        Value.Subscribe(_ => Place());
    }

    public ReactiveProperty<float> Value { get; } = new(0);

    public Box Track { get; }

    public Box Fill { get; }

    public Box Knob { get; }

    public bool Interactable { get; set; } = true;

    void IPressable.PressBegan(PointerInput pointer) => SetFrom(pointer);

    void IPressable.PressMoved(PointerInput pointer) => SetFrom(pointer);

    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
    }

    void IPressable.PressCancelled()
    {
    }

    bool IDraggable.WantsDrag(Vector2 delta) => Interactable && MathF.Abs(delta.X) >= MathF.Abs(delta.Y);

    void IDraggable.DragBegan(PointerInput pointer) => SetFrom(pointer);

    void IDraggable.Dragged(PointerInput pointer, Vector2 delta) => SetFrom(pointer);

    void IDraggable.DragEnded(PointerInput pointer)
    {
    }

    private void Place()
    {
        // Limits only what is drawn: a Value of 1.5 shows as full, NaN as empty.
        var v = float.IsFinite(Value.Value) ? Math.Clamp(Value.Value, 0, 1) : 0;
        Fill.Anchors = Fill.Anchors with { MinX = 0, MaxX = v };
        Knob.Anchors = Knob.Anchors with { MinX = v, MaxX = v };
    }

    private void SetFrom(PointerInput pointer)
    {
        // Presses skip WantsDrag, so Interactable is checked here too; a zero width would break
        // the division below.
        if (!Interactable || ActualSize.X <= 0 || !Matrix3x2.Invert(CanvasTransform, out var toLocal))
            return;
        // In local units, 50 along a width of 200 gives 0.25; past either end stays at 0 or 1.
        Value.Value = Math.Clamp(Vector2.Transform(pointer.Canvas, toLocal).X / ActualSize.X, 0, 1);
    }
}
