/*
 * Builds a button from three stacked boxes and recolours and shifts them as the pointer state or
 * the look changes. The constructor creates the boxes, places them behind the content and hands
 * the restyling method to the base class as its state callback. Setting the look goes through that
 * same method, so colours, sink offset and label style all come from the current look and state.
 */
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Art.Kit;

/// <summary>
/// A lipped kit button: an ink-outlined lip, a face with a shine over it, and the content on top. It lightens
/// under the mouse, sinks onto its lip while pressed and turns grey when not interactable.
/// </summary>
public class KitButton : ReactiveButton
{
    private readonly Box _lip;
    private readonly Box _face;
    private readonly Box _shine;
    private ButtonLook _look;

    public KitButton(ButtonLook look, float radius = Sizes.ButtonRadius)
    {
        _lip = new Box { Name = "Lip", Anchors = Anchors.Stretch, OverPadding = true, CornerRadius = radius, OutlineColor = Colors.Ink, OutlineWidth = Sizes.Outline };
        // Stretched but shorter by the lip height and pivoted at its top edge, the face leaves a
        // strip of lip showing below it.
        _face = new Box
        {
            Name = "Face",
            Anchors = Anchors.Stretch,
            Pivot = new(0.5f, 0),
            Size = new(0, -Sizes.Lip),
            OverPadding = true,
            CornerRadius = radius,
        };
        _shine = new Box
        {
            Name = "Shine",
            Anchors = new Anchors(0, 0, 1, 0.42f),
            Pivot = new(0.5f, 0),
            Size = new(-16, 0),
            Position = new(0, 6),
            OverPadding = true,
            CornerRadius = radius * 0.7f,
            Color = Colors.Shine,
        };
        // Indexes 0 to 2 keep lip, face and shine in that order, ahead of children already
        // present.
        Insert(0, _lip);
        Insert(1, _face);
        Insert(2, _shine);
        Face = _face;
        StateChanged = Restyle;
        // Goes last because the setter restyles at once and needs all three boxes to exist.
        Look = look;
    }

    public ButtonLook Look
    {
        get => _look;
        set
        {
            _look = value;
            Restyle(State);
        }
    }

    public static Swatch SwatchOf(ButtonLook look) => look switch
    {
        ButtonLook.Primary => Swatch.Green,
        ButtonLook.Secondary => Swatch.Blue,
        ButtonLook.Danger => Swatch.Red,
        ButtonLook.Accent => Swatch.Amber,
        ButtonLook.Premium => Swatch.Purple,
        ButtonLook.Close => Swatch.DeepRed,
        _ => Swatch.Pale,
    };

    /// <summary>
    /// Sets every value afresh from look and state, so it can run repeatedly without offsets adding
    /// up.
    /// </summary>
    private void Restyle(ButtonState state)
    {
        var swatch = SwatchOf(_look);
        _lip.Color = swatch.Lip;
        _face.Color = state == ButtonState.Hovered ? swatch.HoverFace : swatch.Face;

        // Pressed, the face sinks most of the way onto its lip.
        var sink = state == ButtonState.Pressed ? Sizes.Lip * 0.7f : 0;
        _face.Position = new(0, sink);
        // The 6 repeats the constructor's resting offset; adding the sink keeps the shine fixed
        // relative to the face.
        _shine.Position = new(0, 6 + sink);
        if (Label is { } label)
        {
            var plain = _look == ButtonLook.Plain;
            var wanted = plain ? TextLooks.PlainButton : TextLooks.Button;
            // Replaces the style only when font or outline width differs, carrying over the
            // label's own size, minimum size and wrapping.
            if (label.Style.Font != wanted.Font || label.Style.OutlineWidth != wanted.OutlineWidth)
                label.Style = wanted with { Size = label.Style.Size, MinSize = label.Style.MinSize, Wrap = label.Style.Wrap };
        }
    }
}
