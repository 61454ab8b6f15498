using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Game.TutorialState;
using SkiaSharp;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// The event town's boost bubble at the foot of the HUD's bubble column: the income icon in the colour of the running
/// factor, that factor on a badge, and the time left of the boost that ends first; lit while a boost runs, with a plus
/// that invites the player to the boosts while none does. The bubble itself opens the event shop.
/// </summary>
public sealed class ActiveBoostBubbleView : Element
{
    private InterfaceRoot? _root;
    private IDisposable? _lift;
    private UiLayer _layer = UiLayer.Hud;

    public ActiveBoostBubbleView()
    {
        Name = "ActiveBoostBubble";
        Fit = Fit.Both;
        Visible = false;
        OpenShopView = Kit.HudButton(IconName.Income, string.Empty);
        OpenShopView.Name = "ActiveBoostButton";
        // The label counts the boost down, and German writes a time of two units long.
        OpenShopView.Label!.Style = TextLooks.HudTime;
        FactorBadge = Kit.Badge(string.Empty, ButtonLook.Accent).At(Anchors.TopRight, 16, -12);
        FactorBadge.HitTest = HitTest.None;
        FactorBadge.IgnoreLayout = true;
        FactorBadge.Visible = false;
        ShineMark = Kit.Badge("+", ButtonLook.Primary).At(Anchors.TopRight, 12, -12);
        ShineMark.HitTest = HitTest.None;
        ShineMark.IgnoreLayout = true;
        OpenShopView.Add(FactorBadge, ShineMark);
        Add(OpenShopView);
    }

    /// <summary>The bubble's own way into the event shop.</summary>
    public KitButton OpenShopView { get; }

    public Box FactorBadge { get; }

    public Box ShineMark { get; }

    /// <summary>The running factor, as "3x"; empty hides the badge.</summary>
    public string BoostFactorText
    {
        get => ((Label)FactorBadge.Children[0]).Text;
        set
        {
            ((Label)FactorBadge.Children[0]).Text = value;
            FactorBadge.Visible = value.Length > 0;
        }
    }

    public string TimeText
    {
        get => OpenShopView.Label!.Text;
        set => OpenShopView.LabelText = value;
    }

    public SKColor IconColor
    {
        set => OpenShopView.IconElement!.Tint = value;
    }

    /// <summary>Lit in the accent while a boost runs, the plain look otherwise.</summary>
    public bool IsActive
    {
        set => OpenShopView.Look = value ? ButtonLook.Accent : ButtonLook.Secondary;
    }

    public bool IsShiny
    {
        set => ShineMark.Visible = value;
    }

    public bool IsVisible
    {
        set => Visible = value;
    }

    /// <summary>
    /// The layer the bubble is drawn on, the HUD's at first; a lesson lifts it over its cover, exactly where it stood,
    /// and puts it back by setting the HUD's layer again.
    /// </summary>
    public UiLayer SortingLayerId
    {
        get => _layer;
        set
        {
            if (value == _layer || _root is null)
                return;
            _lift?.Dispose();
            _lift = value == UiLayer.Hud ? null : LayerLift.Lift(this, _root, value);
            _layer = value;
        }
    }

    /// <summary>Takes the window's interface, whose layers the bubble is lifted onto; the HUD hands it on.</summary>
    public void Construct(InterfaceRoot root) => _root = root;
}
