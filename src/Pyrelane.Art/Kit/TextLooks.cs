using Pyrelane.Art.Palette;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>The text looks of the kit; nothing smaller than about 30 units, which is the least that reads.</summary>
public static class TextLooks
{
    public static TextStyle Title { get; } = Outlined(Fonts.Heavy, 58) with { MinSize = 42 };

    public static TextStyle Heading { get; } = new(Fonts.Heavy, 46, Colors.Ink);

    public static TextStyle Body { get; } = new(Fonts.Body, 36, Colors.Ink) { LineSpacing = 1.3f };

    public static TextStyle Muted { get; } = new(Fonts.Body, 34, Colors.Muted);

    public static TextStyle Caption { get; } = new(Fonts.Heavy, 31, Colors.Muted) { Align = TextAlign.Center };

    public static TextStyle Figure { get; } = new(Fonts.Heavy, 34, Colors.Ink) { Align = TextAlign.Right };

    public static TextStyle Gain { get; } = new(Fonts.Heavy, 34, Colors.Gain);

    public static TextStyle Button { get; } = Outlined(Fonts.Heavy, 38) with { Align = TextAlign.Center, MinSize = 30, Wrap = false };

    public static TextStyle PlainButton { get; } = new(Fonts.Heavy, 36, Colors.Ink) { Align = TextAlign.Center, MinSize = 30, Wrap = false };

    /// <summary>A narrow tab's name: it shrinks further than a button's, as some languages write even short names long.</summary>
    public static TextStyle Tab { get; } = PlainButton with { MinSize = 24 };

    public static TextStyle Price { get; } = Outlined(Fonts.Heavy, 41) with { Wrap = false };

    public static TextStyle DarkPrice { get; } = new(Fonts.Heavy, 41, Colors.Ink) { Wrap = false };

    public static TextStyle HudFigure { get; } = new(Fonts.Heavy, 50, Colors.White) { Align = TextAlign.Center, Wrap = false };

    public static TextStyle HudRate { get; } = new(Fonts.Body, 31, Colors.GainBright) { Align = TextAlign.Center, Wrap = false };

    public static TextStyle HudLabel { get; } = Outlined(Fonts.Heavy, 32) with { Align = TextAlign.Center, Wrap = false, MinSize = 30 };

    /// <summary>A square HUD button's own label: it shrinks further than other HUD text, as some languages write names and times long.</summary>
    public static TextStyle HudButtonLabel { get; } = HudLabel with { MinSize = 22 };

    /// <summary>
    /// A HUD button's countdown, in place of its label: it shrinks a little further than a label, as a time of two units
    /// under a day ("23 Std. 59 Min.") is the longest a language writes there.
    /// </summary>
    public static TextStyle HudTime { get; } = HudButtonLabel with { MinSize = 20 };

    /// <summary>A HUD button's countdown to the end of something that has begun.</summary>
    public static TextStyle HudTimeRunning { get; } = HudTime with { Color = Colors.GainBright };

    /// <summary>A HUD button's countdown to the start of something still to come.</summary>
    public static TextStyle HudTimeAwaiting { get; } = HudTime with { Color = Colors.Highlight };

    public static TextStyle Bar { get; } = Outlined(Fonts.Heavy, 31) with { Align = TextAlign.Center, Wrap = false };

    public static TextStyle Badge { get; } = new(Fonts.Heavy, 31, Colors.White) { Align = TextAlign.Center, Wrap = false };

    public static TextStyle Field { get; } = new(Fonts.Body, 38, Colors.Ink) { Wrap = false };

    public static TextStyle FieldHint { get; } = new(Fonts.Body, 38, Colors.Muted.WithAlpha(170)) { Wrap = false };

    /// <summary>A row's words in ink, a little smaller than running text: a stat's name, a bottleneck's room.</summary>
    public static TextStyle Line { get; } = Muted with { Color = Colors.Ink };

    /// <summary>A task's words on its card; they shrink to the least that reads.</summary>
    public static TextStyle Task { get; } = Line with { MinSize = 30 };

    /// <summary>A task's words in the fixed lines of a HUD slot.</summary>
    public static TextStyle TaskInLines { get; } = Task with { Size = 31 };

    /// <summary>A task's words in a slot's lines when even those are too few: the longest sentences shrink further.</summary>
    public static TextStyle CrowdedTask { get; } = TaskInLines with { MinSize = 22 };

    /// <summary>A figure that costs, such as wages, on a card of figures.</summary>
    public static TextStyle Loss { get; } = Figure with { Color = Swatch.Red.Lip };

    /// <summary>The wages in the pop-up under the cash, beside the income in one line each.</summary>
    public static TextStyle Wages { get; } = Figure with { Color = UiColor.Red, Align = TextAlign.Left, Wrap = false };

    /// <summary>The colour a figure that has just gone up is marked in within a line of text.</summary>
    public static SKColor Raised => UiColor.Green;

    /// <summary>A sum of cash a panel is all about, such as what time away or an advert brings.</summary>
    public static TextStyle Amount { get; } = Heading with { Size = 64 };

    /// <summary>The game's name on the loading screen.</summary>
    public static TextStyle Logo { get; } = Title with { Size = 120 };

    /// <summary>The word on a task's card that says it can be claimed.</summary>
    public static TextStyle Claim { get; } = Heading with { Size = 40, Wrap = false, MinSize = 30 };

    /// <summary>A caption on a small card, such as under a captain's portrait.</summary>
    public static TextStyle CardCaption { get; } = Caption with { MinSize = 30 };

    /// <summary>A name in a card's bar: it shrinks further than a bar's figure, as names run long.</summary>
    public static TextStyle CardName { get; } = Bar with { MinSize = 24 };

    /// <summary>An effect's figure on a small card, left to right after its icon.</summary>
    public static TextStyle CardFigure { get; } = Figure with { Align = TextAlign.Left, MinSize = 26 };

    /// <summary>A room's name in a narrow row of choices, kept on one line however long it runs.</summary>
    public static TextStyle RowName { get; } = Figure with { Align = TextAlign.Left, Wrap = false, MinSize = 18 };

    /// <summary>A chest slot's state or price, which may take two lines in its small bar.</summary>
    public static TextStyle SlotState { get; } = Bar with { MinSize = 22, Wrap = true };

    /// <summary>A chest slot's countdown in its small bar.</summary>
    public static TextStyle SlotTime { get; } = Bar with { MinSize = 18 };

    /// <summary>The dark figure of a badge on a pale backing.</summary>
    public static TextStyle DarkBadge { get; } = Badge with { Color = Colors.Ink };

    private static TextStyle Outlined(Font font, float size) =>
        new(font, size, SKColors.White) { OutlineColor = Colors.Ink, OutlineWidth = 4 };
}
