using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.Tasks.Actions;

/// <summary>A task's icon, what it asks and a bar with how far it has come: in a HUD slot and in the details panel.</summary>
public sealed class TaskActionView : Element
{
    private readonly Icon _icon;
    private readonly Label _text;
    private readonly Bar _bar;

    /// <summary>The height of one line of a task's words.</summary>
    public const float LineHeight = TaskLooks.LineHeight;

    /// <summary>The side of the round well the task's icon sits in.</summary>
    public const float IconWell = Sizes.Icon;

    /// <summary>The height of the labelled progress bar.</summary>
    public const float BarHeight = Sizes.LabelledBarHeight;

    /// <param name="lines">
    /// How many lines the words may take; they shrink to fit, so a slot keeps its height. Without a limit the words
    /// take what they need.
    /// </param>
    public TaskActionView(int? lines = null)
    {
        Name = "TaskAction";
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Center);
        Fit = Fit.Height;
        _icon = Kit.Icon(IconName.Star, IconWell - (2 * Sizes.SmallGap));
        _icon.Name = "TaskIcon";
        var well = new Box
        {
            Name = "TaskIconWell",
            Size = new Vector2(IconWell),
            Fit = Fit.None,
            Color = BoxLooks.Card,
            CornerRadius = IconWell / 2,
            HitTest = HitTest.None,
            Layout = StackLayout.Row() with { Main = MainAlign.Center, Cross = CrossAlign.Center },
        };
        well.Add(_icon);
        _text = Kit.Text(string.Empty, TextLooks.TaskInLines);
        _text.Name = "TaskText";
        if (lines is { } count)
        {
            _text.Height = count * LineHeight;
            _text.Fit = Fit.None;
            // The longest sentences, of a later station in German, shrink a little further to stay in their lines.
            _text.Style = TextLooks.CrowdedTask;
        }

        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        var words = Kit.Column(_text, _bar).Grow();
        words.Layout = StackLayout.Column(6);
        words.Fit = Fit.Height;
        Add(well, words);
    }

    /// <summary>How many lines the words may take, for a view made with a limit.</summary>
    public int Lines
    {
        set
        {
            if (_text.Fit == Fit.None)
                _text.Height = value * LineHeight;
        }
    }

    public IconName ActionIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    public string ActionText
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    public float Progress
    {
        get => _bar.Progress;
        set => _bar.Progress = value;
    }

    public string ProgressText
    {
        get => _bar.Label!.Text;
        set => _bar.Label!.Text = value;
    }
}
