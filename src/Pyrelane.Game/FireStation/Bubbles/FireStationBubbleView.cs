using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>
/// A station's round button on the HUD with its number, and under it a price tag with the cost of the next station or
/// the time left of one being built. Greyed out it shows a station that cannot be paid yet; at its station it is larger.
/// </summary>
public sealed class FireStationBubbleView
{
    /// <summary>
    /// How much larger the bubble of the station the camera is at stands than the others. It fills its box in the
    /// column and the others are drawn that much smaller inside theirs, so no bubble's picture reaches past its box.
    /// </summary>
    public const float K_scaleValue = 1.2f;

    public FireStationBubbleView()
    {
        BubbleButton = Kit.RoundButton(IconName.City, ButtonLook.Secondary);
        BubbleButton.Name = "StationBubble";
        Number = Kit.Text(string.Empty, TextLooks.Badge).At(Anchors.BottomRight, -8, -8);
        Number.IgnoreLayout = true;
        Number.HitTest = HitTest.None;
        BubbleButton.Add(Number);
        PriceText = Kit.Text(string.Empty, TextLooks.Price);
        PriceText.Name = "StationPrice";
        PriceGroup = Kit.Badge(string.Empty, ButtonLook.Plain);
        PriceGroup.Clear();
        PriceGroup.Add(PriceText);
        PriceGroup.Visible = false;
        Saved = Kit.Bar(0);
        Saved.Name = "StationSaved";
        Saved.Width = Sizes.Icon;
        Saved.Visible = false;
        Root = Kit.Column(BubbleButton, PriceGroup, Saved);
        Root.Name = "FireStationBubble";
    }

    public Element Root { get; }

    public KitButton BubbleButton { get; }

    /// <summary>Where the tutorials point at this bubble.</summary>
    public Element TutorialAnchor => BubbleButton;

    public Label Number { get; }

    public Label PriceText { get; }

    public Box PriceGroup { get; }

    /// <summary>Under the price: how much of it is saved, while the station waits to be bought.</summary>
    public Bar Saved { get; }

    public int FireStationId
    {
        set => Number.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string BubbleText
    {
        set => PriceText.Text = value;
    }

    public SkiaSharp.SKColor PriceColor
    {
        set => PriceText.Style = PriceText.Style with { Color = value };
    }

    public bool ShowTextBubble
    {
        get => PriceGroup.Visible;
        set => PriceGroup.Visible = value;
    }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public bool GreyScale { get; private set; }

    public bool FullySaturated { get; private set; }

    public bool ScaledUp { get; private set; }

    public void SetLook(bool greyScale, bool fullySaturated, bool scaledUp)
    {
        GreyScale = greyScale;
        FullySaturated = fullySaturated;
        ScaledUp = scaledUp;
        BubbleButton.Look = greyScale ? ButtonLook.Plain : ButtonLook.Secondary;
        // A station still out of reach has its picture drawn in grey, each bubble on its own.
        if (BubbleButton.IconElement is { } icon)
            icon.Tint = greyScale ? BoxLooks.Greyed : null;
        // White on the pale button would hide which station it is.
        Number.Style = Number.Style with { Color = greyScale ? TextLooks.DarkBadge.Color : TextLooks.Badge.Color };
        BubbleButton.Alpha = fullySaturated || greyScale ? 1 : 0.8f;
        BubbleButton.Scale = new Vector2(scaledUp ? 1 : 1 / K_scaleValue);
    }
}
