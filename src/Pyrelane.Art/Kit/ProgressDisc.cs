using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Art.Kit;

/// <summary>
/// A progress ring on a round cream backing with an ink edge, as it floats over a figure or a phone in the city: the
/// backing keeps the ring readable against any floor, and the track shows how much is left.
/// </summary>
public sealed class ProgressDisc : Box
{
    internal ProgressDisc(float size, ButtonLook look)
    {
        Name = "Progress";
        Color = Colors.Paper;
        OutlineColor = Colors.Ink;
        OutlineWidth = Sizes.Outline;
        CornerRadius = size / 2;
        Size = new(size);
        // Over the city it only shows; taps go to the room below.
        HitTest = HitTest.None;
        Ring = new Ring
        {
            Name = "Ring",
            Size = new(size - 20),
            Thickness = 14,
            Color = KitButton.SwatchOf(look).Face,
            TrackColor = Colors.Track,
        }.At(Anchors.Center);
        Add(Ring);
    }

    public Ring Ring { get; }

    public float Progress
    {
        get => Ring.Progress;
        set => Ring.Progress = value;
    }
}
