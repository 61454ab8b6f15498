using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>
/// The overlay over the city: the resource bars along the top, the income pop-up under them, a column on the right
/// that the settings and city buttons will stand in, and the layer in which reward icons fly to their counters. It
/// hugs the window's edges inside the safe frame, and is made once and shown by each city's controller.
/// </summary>
public sealed class HudView : Element
{
    public HudView()
    {
        Name = "Hud";
        Anchors = Anchors.Stretch;
        Visible = false;
        AdBoostSlot.Add(AdBoostButtonView);
        RightColumn.Add(AdBoostSlot, OpenEventShopView);
        BubbleGroup.Add(ActiveBoostBubbleView);
        OfferBubbleGroup.Layout = _offerLine;
        InstantCashBannerView.Position = new Vector2(RightOfBubbleColumn, -BannerLift);
        // The income pop-up passes over the event town's countdown and milestone bar as it slides in, and lets taps through.
        ResourcesHudDetailView.Card.HitTest = HitTest.None;
        // The instant-cash banner rests right of the bubble column and slides in from the left edge beneath it, so it
        // never stands over the column's buttons on its way.
        InstantCashBannerView.HomeX = RightOfBubbleColumn;
        Frame.Add(RightColumn, InstantCashBannerView, BubbleGroup, OfferBubbleGroup, EventTimerWidget, EventMilestoneBar, ResourcesHudDetailView, EventBackToCityTooltip);
        Add(ResourcesHudView, Frame, FloatersLayer);
    }

    /// <summary>The safe frame along the window's edges, which the HUD's own parts and the features' areas stand in.</summary>
    public Element Frame { get; } = new SafeArea();

    public ResourcesHudView ResourcesHudView { get; } = new();

    public ResourcesHudDetailView ResourcesHudDetailView { get; } = new();

    /// <summary>The event's countdown under the middle of the bar; hidden outside the event city.</summary>
    public EventCities.Hud.EventTimerWidgetView EventTimerWidget { get; } =
        new EventCities.Hud.EventTimerWidgetView { Visible = false }.At(Anchors.Top, 0, ResourcesHudView.DefaultHeight + Sizes.Gap);

    /// <summary>The event city's milestone being worked on, under its countdown; hidden outside the event city.</summary>
    public EventCities.Hud.EventMilestoneHudPanelView EventMilestoneBar { get; } =
        new EventCities.Hud.EventMilestoneHudPanelView { Visible = false }.At(Anchors.Top, 0, ResourcesHudView.DefaultHeight + 90);

    /// <summary>The hint above the city button that leads back from the event city; hidden until shown.</summary>
    public Box EventBackToCityTooltip { get; } = NewBackToCityTooltip();

    /// <summary>The hint's words.</summary>
    public Label EventBackToCityTooltipText => (Label)EventBackToCityTooltip.Children[0];

    /// <summary>The buttons' column down the right edge, under the bar.</summary>
    public Element RightColumn { get; } = new Element
    {
        Name = "RightColumn",
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.End),
        Fit = Fit.Both,
    }.At(Anchors.TopRight, -Sizes.ScreenMargin, ResourcesHudView.DefaultHeight + Sizes.Gap);

    /// <summary>
    /// The side bubbles' column down the left edge, under the income pop-up; where they run out of height they go on
    /// in a further column beside it, which stops above the offer row and the instant-cash banner.
    /// </summary>
    public Element BubbleGroup { get; } = new Element
    {
        Name = "BubbleGroup",
        Layout = new BubbleColumnLayout(float.PositiveInfinity, float.PositiveInfinity, Sizes.Gap),
        Fit = Fit.Both,
    }.At(Anchors.TopLeft, Sizes.ScreenMargin, BubbleTop);

    /// <summary>
    /// Fits the bubble columns to the frame's height: the first runs down to the bottom margin, the further ones end
    /// a gap above the banner that rests over the offer row, so neither stands over them. The lengths change only with
    /// the window, the row across the top or the offer row's lines, never as a bubble comes or goes.
    /// </summary>
    public void FitBubbleColumn()
    {
        var height = Frame.Bounds.Height;
        if (height <= 0)
            return;
        var bannerLift = BannerLift + FitOfferRow();
        InstantCashBannerView.Position = InstantCashBannerView.Position with { Y = -bannerLift };
        var room = height - BubbleGroup.Position.Y;
        var lowOnTheLeft = bannerLift + InstantCashBannerView.Measure(float.PositiveInfinity).Y + Sizes.Gap;
        var length = room - Sizes.ScreenMargin;
        var later = room - lowOnTheLeft;
        // Checked each frame, made anew only when the window or the row changes, so a still frame makes no garbage.
        if (BubbleGroup.Layout is BubbleColumnLayout kept && kept.Length.Equals(length) && kept.LaterLength.Equals(later))
            return;
        BubbleGroup.Layout = new BubbleColumnLayout(length, later, Sizes.Gap);
    }

    private const float BubbleTop = ResourcesHudView.DefaultHeight + 200;

    /// <summary>How far apart the offer row's bubbles stand, each as wide as a HUD button.</summary>
    private const float OfferPitch = Sizes.HudButton + Sizes.Gap;

    /// <summary>The city list's button in the bottom right corner, a gap clear of which the offer row ends.</summary>
    private const float RightOfOfferRow = Sizes.ScreenMargin + Sizes.HudButton + Sizes.Gap;

    private readonly ILayout _offerLine = StackLayout.Row(Sizes.Gap);

    /// <summary>
    /// Keeps the offer row left of the city list's button: in a narrow window, more offers than fit beside it go on in
    /// further lines above, filled from the top. Returns how much higher than one line the row now stands.
    /// </summary>
    private float FitOfferRow()
    {
        var perLine = Math.Max(1, (int)((Frame.Bounds.Width - RightOfBubbleColumn - RightOfOfferRow + Sizes.Gap) / OfferPitch));
        // By index: this runs every frame, and walking the children as a list's interface would box its enumerator.
        var shown = 0;
        var offers = OfferBubbleGroup.Children;
        for (var i = 0; i < offers.Count; i++)
        {
            if (offers[i].Visible)
                shown++;
        }

        var lines = Math.Max(1, (shown + perLine - 1) / perLine);
        // Made anew only when the window or the number of offers changes the lines, so a still frame makes no garbage.
        if (lines == 1)
        {
            if (!ReferenceEquals(OfferBubbleGroup.Layout, _offerLine))
            {
                OfferBubbleGroup.Layout = _offerLine;
                OfferBubbleGroup.Fit = Fit.Both;
            }
        }
        else if (OfferBubbleGroup.Layout is not GridLayout grid || grid.Columns != perLine)
        {
            // The lines' cells share the row's width, so the row is given the width of its bubbles side by side.
            OfferBubbleGroup.Layout = new GridLayout(perLine) { Spacing = Sizes.Gap };
            OfferBubbleGroup.Fit = Fit.Height;
            OfferBubbleGroup.Size = new Vector2((perLine * OfferPitch) - Sizes.Gap, 0);
        }

        return (lines - 1) * OfferPitch;
    }

    private Element? _topRow;

    /// <summary>
    /// Keeps the side bubbles below <paramref name="row"/> across the top under the bar, such as the tasks' row in a
    /// tall window, and the world's cards too while it shows; with none they stand in their own place. The income
    /// pop-up, which has its place over the bubbles, then shows below the row right of the bubbles, over the world.
    /// </summary>
    public void KeepBubblesBelow(Element? row)
    {
        _topRow = row;
        var belowRow = ResourcesHudView.DefaultHeight + Sizes.Gap + (row?.Size.Y ?? 0) + Sizes.Gap;
        BubbleGroup.Position = BubbleGroup.Position with { Y = MathF.Max(BubbleTop, belowRow) };
        FitBubbleColumn();
        ResourcesHudDetailView.PlaceAt(row is null
            ? ResourcesHudDetailView.DefaultHome
            : new Vector2(RightOfBubbleColumn, MathF.Max(ResourcesHudDetailView.DefaultHome.Y, belowRow)));
    }

    /// <summary>Where the row across the top under the bar ends on the canvas while it shows; 0 with none.</summary>
    public float TopRowBottom => _topRow is { } row && Covers(row) ? row.CanvasBounds.Bottom : 0;

    /// <summary>
    /// Whether a piece of the HUD covers the city: shown, and not faded out wholly as the task area is while a panel
    /// hides its slots and it only keeps their room in the column.
    /// </summary>
    public static bool Covers(Element piece)
    {
        if (!piece.IsShown)
            return false;
        for (var e = piece; e is not null; e = e.Parent)
        {
            if (e.Alpha <= 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// How high the offer row stands over the bottom edge: clear of the account button that the sign-in keeps along
    /// the bottom edge, right of the bubble column.
    /// </summary>
    private const float OfferRowLift = Sizes.Gap + Sizes.ButtonHeight + Sizes.Gap;

    /// <summary>How high the instant-cash banner rests over the bottom edge: over the offer row, a gap apart.</summary>
    private const float BannerLift = OfferRowLift + Sizes.HudButton + Sizes.LargeGap + Sizes.Gap;

    /// <summary>
    /// Where whatever stands low on the left begins (the offer row, the instant-cash banner over it, the sign-in's
    /// account button under it): right of the bubble column, which grows down to the bottom edge when many bubbles
    /// show and must stay tappable.
    /// </summary>
    public const float RightOfBubbleColumn = Sizes.ScreenMargin + Sizes.HudButton + Sizes.Gap;

    /// <summary>
    /// The shop's offer bubbles in a row low on the left, growing rightwards: kept off the middle of the screen, where
    /// the first station's rooms stand, right of the left column and, in further lines above, left of the city list.
    /// </summary>
    public Element OfferBubbleGroup { get; } = new Element
    {
        Name = "OfferBubbleGroup",
        Fit = Fit.Both,
    }.At(Anchors.BottomLeft, RightOfBubbleColumn, -OfferRowLift);

    /// <summary>
    /// Holds the ad boost's button in the column, so the HUD can keep it out of the introduction's way whether or not
    /// the boost's own controller shows it.
    /// </summary>
    public Element AdBoostSlot { get; } = new() { Name = "AdBoostSlot", Fit = Fit.Both };

    /// <summary>The ad boost's button, at the head of the right-hand column; hidden until a city binds it.</summary>
    public AdBoostHudButtonView AdBoostButtonView { get; } = new() { Visible = false };

    /// <summary>The shop's button, at the end of the resource bar.</summary>
    public KitButton ShopButton => ResourcesHudView.ShopButton;

    /// <summary>The shop's button as the lessons lift it over their cover.</summary>
    public KitButton OpenShopView => ShopButton;

    /// <summary>Where lessons point at the shop.</summary>
    public Element TutorialAnchorShop => ShopButton;

    /// <summary>The event shop's button in the right-hand column, under the ad boost's; shown only in the event city.</summary>
    public KitButton OpenEventShopView { get; } = NewEventShopButton();

    /// <summary>Where lessons point at the event shop.</summary>
    public Element TutorialAnchorEventShop => OpenEventShopView;

    /// <summary>The event city's boost bubble, kept last in the bubble column; hidden elsewhere.</summary>
    public EventCities.Hud.ActiveBoostBubbleView ActiveBoostBubbleView { get; } = new();

    /// <summary>The gem bar's button into the shop's gems.</summary>
    public KitButton BuyGemsButton => ResourcesHudView.BuyGemsButton;

    /// <summary>Where lessons point at the ad boost: its button with the label under it.</summary>
    public Element TutorialAnchorAdBoost => AdBoostButtonView;

    /// <summary>The instant-cash offer's banner, sliding in from the left edge above the offer row.</summary>
    public InstantCashAdHudBannerView InstantCashBannerView { get; } = new();

    /// <summary>Where reward icons fly, above everything else of the HUD.</summary>
    public Element FloatersLayer { get; } = new() { Name = "Floaters", Anchors = Anchors.Stretch };

    private static KitButton NewEventShopButton()
    {
        var button = Kit.HudButton(Art.Icons.IconName.Shop, string.Empty, ButtonLook.Accent);
        button.Name = "EventShopButton";
        button.Visible = false;
        return button;
    }

    private static Box NewBackToCityTooltip()
    {
        var hint = Kit.CardColumn(Kit.Paragraph(string.Empty));
        hint.Name = "BackToCityTooltip";
        hint.Visible = false;
        hint.Width = Sizes.HintWidth;
        return hint.At(Anchors.BottomRight, -Sizes.ScreenMargin, -(Sizes.ScreenMargin + Sizes.HudButton + 40));
    }

    /// <summary>
    /// The dim cover a lesson lays behind the one HUD element it has the player press; it lies at the bottom of the
    /// layer just under the lesson's own cover, where that element is lifted to, and takes no touches.
    /// </summary>
    public Box TutorialBackgroundOverlay { get; } = new()
    {
        Name = "TutorialBackgroundOverlay",
        Anchors = Anchors.Stretch,
        Color = BoxLooks.Dim,
        HitTest = HitTest.None,
        Visible = false,
    };

    public bool ShowTutorialBackgroundOverlay
    {
        set
        {
            TutorialBackgroundOverlay.Visible = value;
            _tutorialBackgroundOverlayShown.Value = value;
        }
    }

    /// <summary>Whether a lesson's dim cover lies over the HUD, for what stands above every layer and must look dimmed too.</summary>
    public IReadOnlyReactiveProperty<bool> IsTutorialBackgroundOverlayShown => _tutorialBackgroundOverlayShown;

    private readonly ReactiveProperty<bool> _tutorialBackgroundOverlayShown = new(false);

    [Inject]
    public void Construct(InterfaceRoot root)
    {
        root.Layer(UiLayer.Hud).Add(this);
        root.Layer(UiLayer.BelowTutorial).Insert(0, TutorialBackgroundOverlay);
        ActiveBoostBubbleView.Construct(root);
    }

    /// <summary>Where flying icons of <paramref name="currency"/> land, in canvas units.</summary>
    public Vector2 GetFloatersParticleTargetPosition(CurrencyType currency) => currency switch
    {
        CurrencyType.Cash => ResourcesHudView.LandingPoint(ResourcesHudView.Cash),
        CurrencyType.Gems => ResourcesHudView.LandingPoint(ResourcesHudView.Gems),
        _ => throw new ArgumentOutOfRangeException(nameof(currency), currency, "No counter shows this currency"),
    };
}
