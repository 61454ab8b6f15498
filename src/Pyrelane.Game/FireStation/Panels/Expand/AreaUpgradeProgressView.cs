using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.World;

namespace Pyrelane.Game.FireStation.Panels.Expand;

/// <summary>The small card that floats over something being built: its name, the time left, a bar, and a tap to its panel.</summary>
public sealed class AreaUpgradeProgressView
{
    public AreaUpgradeProgressView(SceneTree tree)
    {
        NameLabel = Kit.Caption(string.Empty);
        NameLabel.Name = "ProgressName";
        TimeLabel = Kit.Text(string.Empty, TextLooks.Figure);
        TimeLabel.Name = "ProgressTime";
        Slider = Kit.Bar(0);
        Slider.Width = Sizes.WorldSliderWidth;
        ActionLabel = Kit.Text(string.Empty, TextLooks.Gain);
        ActionLabel.Name = "ProgressAction";
        ActionLabel.Visible = false;
        // The card floats free of any column, so it is measured with no width to wrap in: its texts keep to one line
        // and the card grows with them, or it would stand a letter a line tall.
        NameLabel.Style = NameLabel.Style with { Wrap = false };
        TimeLabel.Style = TimeLabel.Style with { Wrap = false };
        ActionLabel.Style = ActionLabel.Style with { Wrap = false };
        Button = new ReactiveButton { Name = "ProgressButton" };
        var card = Kit.CardColumn(NameLabel, TimeLabel, Slider, ActionLabel);
        card.Fit = Fit.Both;
        card.HitTest = HitTest.None;
        Button.Content.Add(card);
        // The button is as big as its card, so a tap anywhere on the card reaches it: a content that does not follow
        // its card measures nothing, and a button of no size is drawn but never hit.
        Button.Content.Fit = Fit.Both;
        Button.Fit = Fit.Both;
        // Hidden until its controller has something to show: a room that is not being expanded shows no card. It is
        // tapped to go on, so it keeps inside the window and its spot over the counters and rings near it.
        Root = new WorldAnchor(tree) { Name = "UpgradeProgress", Fit = Fit.Both, Visible = false, KeepClearOfHud = true, KeepInsideCanvas = true };
        Root.Add(Button);
    }

    public WorldAnchor Root { get; }

    public ReactiveButton Button { get; }

    public Label NameLabel { get; }

    public Label TimeLabel { get; }

    public Bar Slider { get; }

    /// <summary>Under the bar once the timer has run out: what a click on the card does.</summary>
    public Label ActionLabel { get; }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public string Name
    {
        set => NameLabel.Text = value;
    }

    public string Time
    {
        set => TimeLabel.Text = value;
    }

    public float Progress
    {
        get => Slider.Progress;
        set => Slider.Progress = value;
    }

    /// <summary>The timer still runs: the time left and how much of <paramref name="total"/> has passed.</summary>
    public void ShowTimeLeft(double secondsLeft, double total)
    {
        ActionLabel.Visible = false;
        Time = PanelText.Duration(secondsLeft);
        Progress = total > 0 ? (float)(1 - (secondsLeft / total)) : 1;
    }

    /// <summary>
    /// The timer has run out and what was built waits to be completed where a click on the card leads: the card says
    /// under its bar, in the colour of a gain, what the click does (<paramref name="action"/>).
    /// </summary>
    public void ShowDone(string text, string action)
    {
        Time = text;
        Progress = 1;
        ActionLabel.Text = action;
        ActionLabel.Visible = true;
    }

    /// <summary>Floats the card <paramref name="height"/> above <paramref name="target"/>.</summary>
    public void Place(SceneObject target, float height)
    {
        Root.Target = target;
        Root.Offset = new Vector3(0, height, 0);
    }
}
