using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// The kit's sliding switch with a face that tells more: the knob shows the state's sprite once it arrives, as the
/// track shows the state's colour, and takes a dull colour while the switch cannot be used.
/// </summary>
public sealed class ToggleComponent : Toggle
{
    private SKColor _interactableButtonColor = Colors.White;
    private SKColor _nonInteractableButtonColor = Swatch.Pale.Lip;

    public ToggleComponent()
    {
        Name = "ToggleComponent";
        KnobIcon = new Icon(null) { Name = "KnobIcon", Anchors = Anchors.Stretch, HitTest = HitTest.None };
        Knob.Padding = Insets.All(12);
        Knob.Add(KnobIcon);
        Button.OnInteractableChanged.Subscribe(_ => ColorKnob());
        ColorKnob();
        ShowSprite();
    }

    /// <summary>The switch as controllers see it.</summary>
    public IButton SwitchButton => Button;

    public Icon KnobIcon { get; }

    public Sprite? OnSprite { get; set; }

    public Sprite? OffSprite { get; set; }

    public SKColor InteractableButtonColor
    {
        get => _interactableButtonColor;
        set
        {
            _interactableButtonColor = value;
            ColorKnob();
        }
    }

    public SKColor NonInteractableButtonColor
    {
        get => _nonInteractableButtonColor;
        set
        {
            _nonInteractableButtonColor = value;
            ColorKnob();
        }
    }

    /// <summary>The kit's look: a green track when on, a tick on the knob once it arrives at on.</summary>
    public static ToggleComponent Create(bool on = false)
    {
        var toggle = new ToggleComponent
        {
            Size = new(150, 80),
            Padding = Insets.All(8),
            OnColor = Swatch.Green.Face,
            OffColor = Colors.Track,
            OnSprite = Icons.Get(IconName.Check),
        };
        toggle.Track.CornerRadius = 40;
        toggle.Track.OutlineColor = Colors.Ink;
        toggle.Track.OutlineWidth = Sizes.Outline;
        toggle.Knob.Size = new(64);
        toggle.Knob.CornerRadius = 32;
        toggle.Knob.OutlineColor = Colors.Ink;
        toggle.Knob.OutlineWidth = Sizes.Outline;
        toggle.KnobIcon.Tint = Swatch.Green.Lip;
        toggle.IsOn = on;
        toggle.Snap();
        toggle.ShowSprite();
        return toggle;
    }

    protected override void OnAttached(InterfaceRoot root)
    {
        base.OnAttached(root);
        ShowSprite();
    }

    protected override void Update(float deltaSeconds)
    {
        base.Update(deltaSeconds);
        ShowSprite();
    }

    /// <summary>The state's sprite, once the knob has arrived at the state's end.</summary>
    private void ShowSprite()
    {
        // The knob stands at an end exactly when its anchor does.
        if (Knob.Anchors.MinX == (IsOn ? 1 : 0))
            KnobIcon.Sprite = IsOn ? OnSprite : OffSprite;
    }

    private void ColorKnob() => Knob.Color = Button.Interactable ? _interactableButtonColor : _nonInteractableButtonColor;
}
