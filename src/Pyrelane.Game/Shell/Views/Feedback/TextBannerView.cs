using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>
/// The banner: a dark strip of text, above panels and tutorials. A message longer than a panel is wide breaks into
/// lines within the strip.
/// </summary>
public sealed class TextBannerView : Element
{
    private readonly Label _text;

    public TextBannerView()
    {
        Name = "TextBanner";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.None;
        _text = Kit.Text(string.Empty, TextLooks.HudFigure with { Wrap = true });
        PanelTransform = new Box
        {
            Name = "Strip",
            Color = BoxLooks.Banner,
            CornerRadius = Sizes.CardRadius,
            HitTest = HitTest.None,
            Padding = Insets.Symmetric(Sizes.LargeGap, Sizes.Gap),
            Fit = Fit.Both,
            Layout = StackLayout.Row(),
            MaxSize = new Vector2(Sizes.Column - (2 * Sizes.LargeGap), float.PositiveInfinity),
        }.At(Anchors.Center);
        PanelTransform.Add(_text);
        Add(PanelTransform);
        Visible = false;
    }

    /// <summary>The part that grows and shrinks.</summary>
    public Element PanelTransform { get; }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    /// <summary>
    /// Puts the strip in the middle of the screen, or, given an element, on its foot: the strip's lower edge on the
    /// element's, kept inside the screen.
    /// </summary>
    public void PlaceOn(Element? element)
    {
        PanelTransform.Position = Vector2.Zero;
        if (element is null || Root is not { } root)
            return;
        root.Layout();
        var area = CanvasBounds;
        var half = PanelTransform.ActualSize.Y / 2;
        var centre = Math.Clamp(element.CanvasBounds.Bottom - half, area.Y + half, area.Bottom - half);
        PanelTransform.Position = new Vector2(0, centre - (area.Y + (area.Height / 2)));
    }

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.AboveTutorial).Add(this);
}
