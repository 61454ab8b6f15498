/*
 * Lays the amount, and the rate if there is one, in a centred column whose width follows the text.
 * The icon and the plus button stand outside that column, so the padding on each side has to keep
 * room for them.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Art.Kit;

/// <summary>A figure on a dark backing with its icon, as the HUD shows cash and gems.</summary>
public sealed class Counter : Box
{
    internal Counter(IconName icon, string amount, string? rate)
    {
        Name = "Counter";
        Color = Colors.Shade;
        CornerRadius = Sizes.TileRadius;
        Height = rate is null ? 88 : 110;
        Fit = Fit.Width;
        // The left inset holds the icon's place, because the icon ignores the layout and would
        // otherwise lie under the text.
        Padding = new Insets(Sizes.Icon + 10, 0, Sizes.LargeGap, 0);
        Layout = StackLayout.Column(-4, CrossAlign.Center) with { Main = MainAlign.Center };
        Add(new Icon(Icons.Icons.Get(icon))
        {
            Name = "Icon",
            Anchors = Anchors.Left,
            OverPadding = true,
            Size = new(rate is null ? 96 : 116),
            Position = new(42, 0),
            IgnoreLayout = true,
        });
        Amount = new Label(amount, TextLooks.HudFigure) { Name = "Amount" };
        Add(Amount);
        if (rate is not null)
        {
            Rate = new Label(rate, TextLooks.HudRate) { Name = "Rate" };
            Add(Rate);
        }
    }

    public Label Amount { get; }

    /// <summary>
    /// Null when the counter was made without a rate; the choice also fixes the height and icon
    /// size.
    /// </summary>
    public Label? Rate { get; }

    /// <summary>The plus button at the right end, made on first use.</summary>
    public KitButton PlusButton
    {
        // Reading this adds the button to the counter, so touch it only where a plus should show;
        // later reads return the same button.
        get
        {
            if (_plus is null)
            {
                _plus = Kit.RoundButton(IconName.Plus, ButtonLook.Primary);
                _plus.Size = new Vector2(70, 76);
                _plus.Anchors = Anchors.Right;
                _plus.Pivot = new Vector2(1, 0.5f);
                _plus.Position = new Vector2(-8, 0);
                _plus.OverPadding = true;
                _plus.IgnoreLayout = true;
                // Widens the right inset to the button's 70 plus a gap, so the amount ends before
                // it.
                Padding = Padding with { Right = 70 + Sizes.Gap };
                Add(_plus);
            }

            return _plus;
        }
    }

    private KitButton? _plus;
}
