using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>The season's bubble in the HUD: a button with the season's number, and a mark while a reward waits.</summary>
public sealed class SeasonPassBubbleView
{
    public SeasonPassBubbleView()
    {
        Mark = Kit.Badge("!").Named("SeasonPassMark");
        Button = Kit.HudButton(IconName.SeasonPass, string.Empty).Named("SeasonPassBubble");
        Button.Add(Mark.At(Anchors.TopRight, Sizes.SmallGap, -Sizes.SmallGap));
    }

    public KitButton Button { get; }

    public Box Mark { get; }

    public string SeasonNumber
    {
        set => Button.LabelText = value;
    }

    public bool ShowNotification
    {
        set => Mark.Visible = value;
    }

    public bool IsVisible
    {
        set => Button.Visible = value;
    }

    /// <summary>What season points fly to when they are earned elsewhere on screen.</summary>
    public Element AnimationTarget => Button;
}
