using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Game.VarnwickPerks.Views;

/// <summary>The offer's HUD bubble under the task area: the partner's face beside "Link account".</summary>
public sealed class VarnwickPerksHudHudBubbleView : Element, IVarnwickPerksHudBubbleView, IPooledView
{
    public VarnwickPerksHudHudBubbleView()
    {
        Name = "VarnwickPerksBubble";
        Fit = Fit.Both;
        Visible = false;
        Button = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.Pennyglade);
        Button.Name = "VarnwickPerksBubbleButton";
        LinkAccountText = Button.Label!;
        Add(Button);
    }

    public KitButton Button { get; }

    public ReactiveButton BubbleButton => Button;

    public Label LinkAccountText { get; }

    /// <summary>A reused bubble shows no text of an earlier city until it is translated again.</summary>
    public void ResetView() => LinkAccountText.Text = string.Empty;
}
