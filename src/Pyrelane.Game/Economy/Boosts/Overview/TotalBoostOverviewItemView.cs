using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>The overview's total: the factor every income is multiplied by, in its colour, and what ends first; a tap opens the overview panel.</summary>
public sealed class TotalBoostOverviewItemView : AbstractBoostOverviewItemView
{
    public TotalBoostOverviewItemView()
    {
        Name = "TotalBoostOverview";
        Fit = Fit.Both;
        Layout = StackLayout.Column(Sizes.SmallGap) with { Cross = CrossAlign.Center };
        Button = Kit.Button(string.Empty, ButtonLook.Plain, IconName.Income).Named("TotalBoostOverviewButton");
        Add(Button, DurationLabel);
    }

    public KitButton Button { get; }

    public string BoostFactorText
    {
        get => Button.Label!.Text;
        set => Button.LabelText = value;
    }

    /// <summary>The colour of the total's factor.</summary>
    public SKColor Color
    {
        set => Button.Label!.Style = Button.Label.Style with { Color = value };
    }

    public IconName Sprite
    {
        set => Button.IconElement!.Sprite = Icons.Get(value);
    }
}
