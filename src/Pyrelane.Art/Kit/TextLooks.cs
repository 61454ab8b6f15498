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

    private static TextStyle Outlined(Font font, float size) =>
        new(font, size, SKColors.White) { OutlineColor = Colors.Ink, OutlineWidth = 4 };
}
