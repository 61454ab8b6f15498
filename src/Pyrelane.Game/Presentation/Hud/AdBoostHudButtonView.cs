using System.Reactive.Linq;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The HUD's ad-boost button: the boost's time left, and a badge with what permanent boosts and the Gold Pass add.</summary>
public sealed class AdBoostHudButtonView : Element
{
    public AdBoostHudButtonView()
    {
        Name = "AdBoostHudButton";
        Fit = Fit.Both;
        Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center);
        Button = Kit.HudButton(IconName.Income, string.Empty, ButtonLook.Accent);
        Button.Name = "AdBoostButton";
        TimeLabel = Kit.Text(string.Empty, TextLooks.HudLabel with { Wrap = false });
        TimeLabel.Name = "AdBoostTime";
        Badge = Kit.Badge(string.Empty, ButtonLook.Secondary);
        Badge.Visible = false;
        BadgeText = Badge.Children.OfType<Label>().First();
        Add(Button, TimeLabel, Badge);
    }

    /// <summary>The boost's time left under the button, or a call to boost while none runs.</summary>
    public Label TimeLabel { get; }

    public KitButton Button { get; }

    public Box Badge { get; }

    public Label BadgeText { get; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }

    /// <summary>Gold while the Gold Pass raises income here, in the kit's accent; the kit's blue otherwise.</summary>
    public bool IsSeasonPassGold
    {
        set => Badge.Color = KitButton.SwatchOf(value ? ButtonLook.Accent : ButtonLook.Secondary).Face;
    }
}
