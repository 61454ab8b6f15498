using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The bubble over a staff figure: the icon of the room it heads for, and a clock while it waits in line.</summary>
public sealed class IntentionIndicatorView
{
    private readonly Icon _icon = Kit.Icon(IconName.IntentionWaiting, Sizes.ThoughtIcon);
    private readonly Icon _busy = Kit.Icon(IconName.Clock, Sizes.ThoughtMark);

    public IntentionIndicatorView()
    {
        _icon.At(Anchors.Center);
        _busy.At(Anchors.TopRight, 6, -6);
        Bubble = new Box { Name = "Intention", Color = BoxLooks.Paper, OutlineColor = BoxLooks.Outline, OutlineWidth = Sizes.ThinOutline, Size = new(Sizes.ThoughtBubble, Sizes.ThoughtBubble) };
        Bubble.Add(_icon, _busy);
    }

    public Box Bubble { get; }

    public bool Visible
    {
        get => Bubble.Visible;
        set => Bubble.Visible = value;
    }

    public IconName IconSprite
    {
        set
        {
            _icon.Sprite = Icons.Get(value);
            _icon.Name = NameOf(value);
        }
    }

    // Figures change their intention all through play; an enum's name made anew boxes the value each time.
    private static readonly Dictionary<IconName, string> _names = [];

    private static string NameOf(IconName icon)
    {
        if (!_names.TryGetValue(icon, out var name))
            _names[icon] = name = icon.ToString();
        return name;
    }

    /// <summary>The name of the icon shown.</summary>
    public string? ShownIcon => _icon.Name;

    public bool BusyIconVisible
    {
        get => _busy.Visible;
        set => _busy.Visible = value;
    }
}
