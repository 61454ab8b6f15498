using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Text;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The strip along the top of the HUD: the city's cash and the gems, on a band that reaches up under a notch.</summary>
public sealed class ResourcesHudView : Element
{
    /// <summary>The band's height below the safe frame's top edge, in canvas units.</summary>
    public const float DefaultHeight = 150;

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
            Color = Colors.Shade.WithAlpha(130),
            // Darkest at the window's edge and gone at its foot, so the counters read and the city shows through.
            Gradient = new Gradient(GradientKind.Vertical, [new(0, Colors.Shade.WithAlpha(255)), new(1, Colors.Shade.WithAlpha(0))]),
        };
        Cash = Kit.Counter(IconName.Cash, "0", string.Empty);
        Gems = Kit.Counter(IconName.Gem, "0");
        Counters = Kit.Row(Cash, Gems).At(Anchors.Top, 0, (DefaultHeight - Cash.Height) / 2);
        var frame = new SafeArea();
        frame.Add(Counters);
        Add(_band, frame);
    }

    public Counter Cash { get; }

    public Counter Gems { get; }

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

/// <summary>The pop-up under the bar that shows an hour's income and wages for a few seconds.</summary>
public sealed class ResourcesHudDetailView : Element
{
    private const float AppearTime = 0.5f;
    private const float ShowDuration = 3f;
    private const float HideTime = 0.3f;

    /// <summary>How far above its place the pop-up starts its slide.</summary>
    private const float HideYPos = -250;

    /// <summary>The pop-up's place under the bar; every slide ends here, wherever an earlier one was cut short.</summary>
    private readonly float _homeY;

    public ResourcesHudDetailView()
    {
        Name = "IncomeDetails";
        Anchors = Anchors.TopLeft;
        Pivot = Vector2.Zero;
        _homeY = 190;
        Position = new Vector2(Sizes.ScreenMargin, _homeY);
        Card = Kit.CardColumn(IncomeLabel, WagesLabel);
        // The pop-up has no width of its own to give: the card takes its lines' width.
        Card.Fit = Fit.Both;
        Add(Card);
        Fit = Fit.Both;
        Visible = false;
    }

    public Box Card { get; }

    public Label IncomeLabel { get; } = Kit.Text(string.Empty, TextLooks.Gain with { Wrap = false });

    public Label WagesLabel { get; } = Kit.Text(string.Empty, TextLooks.Figure with { Color = UiColor.Red, Align = TextAlign.Left, Wrap = false });

    public string IncomeText
    {
        set => IncomeLabel.Text = value;
    }

    public string WagesText
    {
        set => WagesLabel.Text = value;
    }

    public void ResetView() => Visible = false;

    /// <summary>Slides the pop-up in from above, holds it and fades it out, on unscaled time; dispose the handle to stop it.</summary>
    public IDisposable ShowIncomeDetails(TweenRunner tweens)
    {
        Visible = false;
        Alpha = 0;
        Position = Position with { Y = _homeY + HideYPos };
        var sequence = tweens.Sequence();
        sequence.AppendCallback(() => Visible = true)
            .Append(tweens.To(() => Alpha, a => Alpha = a, 1, AppearTime))
            .Join(tweens.To(() => Position.Y, y => Position = Position with { Y = y }, _homeY, AppearTime))
            .AppendInterval(ShowDuration)
            .Append(tweens.To(() => Alpha, a => Alpha = a, 0, HideTime))
            .AppendCallback(() => Visible = false);
        sequence.SetUnscaled();
        return new TweenDisposable(sequence, completeTweenOnDispose: false);
    }

    /// <summary>Fades the pop-up out at once, wherever it stands.</summary>
    public IDisposable ForceIncomeFadeOut(TweenRunner tweens)
    {
        var fade = tweens.To(() => Alpha, a => Alpha = a, 0, HideTime);
        fade.SetUnscaled();
        return new TweenDisposable(fade, completeTweenOnDispose: false);
    }
}
