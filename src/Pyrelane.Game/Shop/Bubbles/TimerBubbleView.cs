using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Bubbles;

/// <summary>A bubble with a countdown under its button, for an offer that runs out.</summary>
public sealed class TimerBubbleView : BubbleView
{
    public TimerBubbleView()
    {
        Layout = StackLayout.Column(0, CrossAlign.Center);
        Timer = Kit.Badge(string.Empty).Named("BubbleTimer");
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
