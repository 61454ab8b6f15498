using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The strip along the top of the HUD: the city's cash and the gems, on a band that reaches up under a notch.</summary>
public sealed class ResourcesHudView : Element
{
    /// <summary>The band's height below the safe frame's top edge, in canvas units.</summary>
    public const float DefaultHeight = Sizes.HudBandHeight;

    private readonly Box _band;

    public ResourcesHudView()
    {
        Name = "ResourcesHud";
        Anchors = Anchors.Stretch;
        _band = new Box
        {
            Name = "Band",
            Anchors = Anchors.StretchTop,
            Pivot = new Vector2(0.5f, 0),
            Height = DefaultHeight,
            Color = BoxLooks.Band,
            // Darkest at the window's edge and gone at its foot, so the counters read and the city shows through.
            Gradient = BoxLooks.BandFade,
        };
        Cash = Kit.Counter(IconName.Cash, "0", string.Empty);
        Gems = Kit.Counter(IconName.Gem, "0");
        BuyGemsButton = Kit.RoundButton(IconName.Plus, ButtonLook.Primary);
        BuyGemsButton.Name = "BuyGemsButton";
        BuyGemsButton.Visible = false;
        ShopButton = Kit.RoundButton(IconName.Shop, ButtonLook.Accent);
        ShopButton.Name = "ShopButton";
        ShopButton.Visible = false;
        // The row hangs from its right end: a figure that gains a digit pushes the counters out leftwards and never
        // moves the shop's buttons from under the pointer.
        Counters = Kit.Row(Cash, Gems, BuyGemsButton, ShopButton).At(Anchors.Top, Sizes.HudCountersEnd, (DefaultHeight - Cash.Height) / 2);
        Counters.Pivot = new Vector2(1, 0);
        var frame = new SafeArea();
        frame.Add(Counters);
        Add(_band, frame);
    }

    public Counter Cash { get; }

    public Counter Gems { get; }

    /// <summary>The gem bar's button into the shop's gems; hidden until a city's shop binds it.</summary>
    public KitButton BuyGemsButton { get; }

    /// <summary>The shop's button at the end of the bar, clear of the city; hidden until a city's shop binds it.</summary>
    public KitButton ShopButton { get; }

    /// <summary>The row of counters, inside the safe frame.</summary>
    public Element Counters { get; }

    /// <summary>The band's height from the window's top edge.</summary>
    public float BandHeight
    {
        get => _band.Height;
        set => _band.Height = value;
    }

    public void ResetView() => BandHeight = DefaultHeight;

    /// <summary>The note of the city on show, on its counter and on the icons that fly to it.</summary>
    public IconName CashIcon
    {
        get;
        set
        {
            field = value;
            IconOf(Cash).Sprite = Art.Icons.Icons.Get(value);
        }
    } = IconName.Cash;

    public string CashAmount
    {
        set => Cash.Amount.Text = value;
    }

    /// <summary>The city's profit per minute, under its cash.</summary>
    public string ProfitText
    {
        set => Cash.Rate!.Text = value;
    }

    public string GemsAmount
    {
        set => Gems.Amount.Text = value;
    }

    /// <summary>Where flying icons of a currency land: the middle of its counter's icon, in canvas units.</summary>
    public static Vector2 LandingPoint(Counter counter) => IconOf(counter).CanvasBounds.Center;

    private static Icon IconOf(Counter counter) => counter.Children.OfType<Icon>().First();
}
