using System.Numerics;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Pointer;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Elements;

/// <summary>
/// An on/off switch: a knob that slides along a track. Its <see cref="Button"/> reports clicks; whoever owns the
/// setting decides and writes <see cref="IsOn"/>. The track takes its colour when the knob arrives.
/// </summary>
public class Toggle : Element
{
    private bool _isOn;
    private float _knobAt;
    private bool _started;

    public Toggle()
    {
        Track = new Box { Name = "Track", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        Knob = new Box { Name = "Knob", Anchors = Anchors.Left, Pivot = new Vector2(0, 0.5f), HitTest = HitTest.None };
        Track.OverPadding = true;
        Button = new ReactiveButton { Name = "Switch", Anchors = Anchors.Stretch };
        Add(Track, Knob, Button);
        Track.Color = OffColor;
    }

    public ReactiveButton Button { get; }

    public Box Track { get; }

    public Box Knob { get; }

    public SKColor OnColor { get; set; } = SKColors.LimeGreen;

    public SKColor OffColor { get; set; } = SKColors.Gray;

    /// <summary>Seconds the knob takes from one end to the other.</summary>
    public float SlideDuration { get; set; } = 0.15f;

    public bool Interactable
    {
        get => Button.Interactable;
        set => Button.Interactable = value;
    }

    /// <summary>The state; a change slides the knob, and the first change starts it from the other end.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            if (!_started)
            {
                _knobAt = value ? 0 : 1;
                _started = true;
            }

            _isOn = value;
            Root?.RequestUpdates(this);
            PlaceKnob();
        }
    }

    /// <summary>Puts the knob at its end at once, as when a panel opens on a stored setting.</summary>
    public void Snap()
    {
        _knobAt = _isOn ? 1 : 0;
        _started = true;
        PlaceKnob();
    }

    protected override void OnAttached(InterfaceRoot root)
    {
        if (_knobAt != (_isOn ? 1 : 0))
            root.RequestUpdates(this);
    }

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected internal override void Update(float deltaSeconds)
    {
        var target = _isOn ? 1f : 0f;
        var step = SlideDuration <= 0 ? 1 : deltaSeconds / SlideDuration;
        _knobAt = _knobAt < target ? MathF.Min(target, _knobAt + step) : MathF.Max(target, _knobAt - step);
        PlaceKnob();
        if (_knobAt == target)
            Root?.StopUpdates(this);
    }

    private void PlaceKnob()
    {
        // Anchor and pivot move together, so the knob touches either end of the track exactly.
        Knob.Anchors = new Anchors(_knobAt, 0.5f, _knobAt, 0.5f);
        Knob.Pivot = new Vector2(_knobAt, 0.5f);
        if (_knobAt == (_isOn ? 1 : 0))
            Track.Color = _isOn ? OnColor : OffColor;
    }
}
