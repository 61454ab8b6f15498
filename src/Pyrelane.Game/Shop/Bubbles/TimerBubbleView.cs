using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>
/// A bubble with a countdown on its button's upper edge, for an offer that runs out. The countdown lies over the edge
/// rather than under the button, so the bubble stands as tall as its neighbours and their buttons line up.
/// </summary>
public sealed class TimerBubbleView : BubbleView
{
    public TimerBubbleView()
    {
        Timer = Kit.Badge(string.Empty).Named("BubbleTimer").At(Anchors.Top);
        Timer.Pivot = new Vector2(0.5f, 0.5f);
        Timer.IgnoreLayout = true;
        Timer.HitTest = HitTest.None;
        TimerLabel = Timer.Children.OfType<Label>().First();
        Add(Timer);
    }

    private Box Timer { get; }

    private Label TimerLabel { get; }

    public string TimerText
    {
        get => TimerLabel.Text;
        set => TimerLabel.Text = value;
    }

    public bool ShowTimer
    {
        set => Timer.Visible = value;
    }
}
