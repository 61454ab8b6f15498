using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>
/// The pieces every view is built from. Each call returns a ready-looking element with the kit's colours, sizes
/// and text looks, so a view is one nested expression and never names a colour or a size itself.
/// </summary>
public static class Kit
{
    // ---- Text ----------------------------------------------------------------------------------------------------

    public static Label Text(string text, TextStyle look) => new(text, look) { Sprites = InlineSprites.Instance };

    /// <summary>Running text that wraps in the width it is given.</summary>
    public static Label Paragraph(string text) => Text(text, TextLooks.Body);

    public static Label Heading(string text) => Text(text, TextLooks.Heading);

    public static Label Caption(string text) => Text(text, TextLooks.Caption);

    // ---- Arrangement ---------------------------------------------------------------------------------------------

    public static Element Row(params Element[] children) => Group(StackLayout.Row(Sizes.Gap), children);

    public static Element Column(params Element[] children) => Group(StackLayout.Column(Sizes.Gap), children);

    public static Element Grid(int columns, params Element[] children) =>
        Group(new GridLayout(columns) { Spacing = Sizes.SmallGap }, children);

    /// <summary>A row that spreads its children over its width, keeping the gaps within the kit's range.</summary>
    public static Element SpreadRow(params Element[] children) =>
        Group(StackLayout.Row() with { SpreadSpacing = (Sizes.SmallGap, Sizes.LargeGap * 3) }, children);

    /// <summary>A row whose children stand together in its middle, such as a dialog's buttons.</summary>
    public static Element CentredRow(params Element[] children) =>
        Group(StackLayout.Row(Sizes.Gap) with { Main = MainAlign.Center }, children);

    /// <summary>Takes the spare length of a row or column.</summary>
    public static Element Spacer() => new() { Name = "Spacer", Grow = 1 };

    public static T Grow<T>(this T element, float share = 1)
        where T : Element
    {
        element.Grow = share;
        return element;
    }

    /// <summary>Names the element, so tests, tutorials and the gallery can find it.</summary>
    public static T Named<T>(this T element, string name)
        where T : Element
    {
        element.Name = name;
        return element;
    }

    /// <summary>Starts the element hidden, for a part its owner shows only at times.</summary>
    public static T Hidden<T>(this T element)
        where T : Element
    {
        element.Visible = false;
        return element;
    }

    public static T Sized<T>(this T element, float width, float height)
        where T : Element
    {
        element.Size = new Vector2(width, height);
        element.Fit = Fit.None;
        return element;
    }

    /// <summary>
    /// Makes <paramref name="element"/> a column of <paramref name="children"/> stretched across its width, as tall as
    /// they are: the body of a tab or a section that is its own type.
    /// </summary>
    public static T Stacked<T>(this T element, params Element[] children)
        where T : Element
    {
        element.Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        element.Fit = Fit.Height;
        element.Add(children);
        return element;
    }

    /// <summary>Gives <paramref name="element"/> <paramref name="children"/> placed by their own anchors, such as a button that fills it.</summary>
    public static T Holding<T>(this T element, params Element[] children)
        where T : Element
    {
        element.Add(children);
        return element;
    }

    /// <summary>Lets presses pass through the element to what lies under it, as a picture on a button's card.</summary>
    public static T Inert<T>(this T element)
        where T : Element
    {
        element.HitTest = HitTest.None;
        return element;
    }

    /// <summary>Starts the label's lines at its left edge, as a card's running text does.</summary>
    public static Label LeftAligned(this Label label)
    {
        label.Style = label.Style with { Align = TextAlign.Left };
        return label;
    }

    /// <summary>A label that wraps within its width and takes the height its lines need.</summary>
    public static Label Wrapping(this Label label)
    {
        label.Fit = Fit.Height;
        return label;
    }

    public static T At<T>(this T element, Anchors anchors, float x = 0, float y = 0)
        where T : Element
    {
        element.Anchors = anchors;
        element.Pivot = anchors.NaturalPivot;
        element.Position = new Vector2(x, y);
        return element;
    }

    // ---- Panels --------------------------------------------------------------------------------------------------

    /// <summary>A panel in the middle of the screen.</summary>
    public static Panel Dialog(string title, params Element[] content) => new(title, false, content);

    /// <summary>A panel along the bottom edge, within the panel column.</summary>
    public static Panel BottomSheet(string title, params Element[] content) => new(title, true, content);

    /// <summary>The dim cover behind an open panel; clicking it is the usual way to close.</summary>
    public static ReactiveButton Dimmer() => DimmerOf(Colors.Dim);

    /// <summary>
    /// The near-opaque cover of a presentation that stands over other panels (cards as they are won), so their texts do
    /// not read through it; clicking it is how the presentation goes on.
    /// </summary>
    public static ReactiveButton StageDimmer() => DimmerOf(Colors.StageDim);

    private static ReactiveButton DimmerOf(SKColor color)
    {
        var dimmer = new ReactiveButton { Name = "Dimmer", Anchors = Anchors.Stretch };
        dimmer.Insert(0, new Box { Anchors = Anchors.Stretch, Color = color, HitTest = HitTest.None });
        return dimmer;
    }

    /// <summary>A titled part of a panel: a shaded title strip over its entries, as shop sections are.</summary>
    public static Element Section(string title, ButtonLook look, params Element[] content)
    {
        var swatch = KitButton.SwatchOf(look);
        var strip = new Box
        {
            Name = title,
            Height = Sizes.SectionTitleHeight,
            CornerRadius = Sizes.TileRadius,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            Gradient = Gradient.Between(swatch.HoverFace, swatch.Lip),
            Layout = StackLayout.Row() with { Main = MainAlign.Center },
        };
        strip.Add(Text(title, TextLooks.Button));
        var section = Group(StackLayout.Column(Sizes.SmallGap), [strip, .. content]);
        section.Name = title;
        return section;
    }

    /// <summary>A light card inside a panel, its content in a row.</summary>
    public static Box Card(params Element[] content) => CardWith(StackLayout.Row(Sizes.Gap), content);

    /// <summary>
    /// A card whose content lines up along its bottom edge: in a sheet that grows upwards from the screen's foot, a
    /// button beside text that grows or shrinks stays where it stands.
    /// </summary>
    public static Box BottomAlignedCard(params Element[] content) => CardWith(StackLayout.Row(Sizes.Gap, CrossAlign.End), content);

    /// <summary>A light card inside a panel, its content in a column.</summary>
    public static Box CardColumn(params Element[] content) => CardWith(StackLayout.Column(Sizes.SmallGap), content);

    /// <summary>A shop card led by <paramref name="picture"/> in a frame, the rest beside it, on colours its owner sets.</summary>
    public static PictureCard PictureCard(Element picture, params Element[] content) => new(picture, content);

    // ---- Buttons -------------------------------------------------------------------------------------------------

    public static KitButton Button(string label, ButtonLook look = ButtonLook.Primary, IconName? icon = null)
    {
        var button = new KitButton(look)
        {
            Name = label,
            Height = Sizes.ButtonHeight,
            Fit = Fit.Width,
            Padding = new Insets(Sizes.LargeGap, 0, Sizes.LargeGap, Sizes.Lip),
        };
        button.Content.Layout = StackLayout.Row(Sizes.SmallGap) with { Main = MainAlign.Center };
        button.Content.Fit = Fit.Width;
        if (icon is { } name)
        {
            button.IconElement = new Icon(Icons.Icons.Get(name)) { Size = new(Sizes.SmallIcon) };
            button.Content.Add(button.IconElement);
        }

        button.Label = Text(label, look == ButtonLook.Plain ? TextLooks.PlainButton : TextLooks.Button);
        button.Content.Add(button.Label);
        button.Look = look;
        return button;
    }

    /// <summary>A tall button whose label may take two lines, such as what it does over what it costs.</summary>
    public static KitButton ActionButton(string label, ButtonLook look = ButtonLook.Primary)
    {
        var button = Button(label, look).Sized(Sizes.ActionButtonWidth, Sizes.ActionButtonHeight);
        if (button.Label is { } text)
            text.Style = text.Style with { Wrap = true };
        return button;
    }

    /// <summary>The tall button at the end of a card, whose label may take two lines: what it does over what it costs.</summary>
    public static KitButton CardButton(string label, ButtonLook look = ButtonLook.Primary)
    {
        var button = Button(label, look).Sized(Sizes.CardButtonWidth, Sizes.ActionButtonHeight);
        if (button.Label is { } text)
            text.Style = text.Style with { Wrap = true };
        return button;
    }

    /// <summary>A button with a label over a price: what buying or upgrading costs.</summary>
    public static KitButton PriceButton(string label, IconName currency, string price, ButtonLook look = ButtonLook.Primary)
    {
        var button = new KitButton(look)
        {
            Name = label,
            Size = new(290, 160),
            Padding = new Insets(Sizes.Gap, Sizes.SmallGap, Sizes.Gap, Sizes.Lip + Sizes.SmallGap),
        };
        button.Content.Layout = StackLayout.Column(0, CrossAlign.Center) with { Main = MainAlign.Center };
        button.Label = Text(label, TextLooks.Button);
        button.Content.Add(button.Label, PriceTag(currency, price));
        return button;
    }

    /// <summary>A square button showing only an icon, such as settings or close.</summary>
    public static KitButton RoundButton(IconName icon, ButtonLook look = ButtonLook.Plain)
    {
        var button = new KitButton(look) { Name = icon.ToString(), Size = new(110, 116), Padding = new Insets(0, 0, 0, Sizes.Lip) };
        button.IconElement = new Icon(Icons.Icons.Get(icon)) { Anchors = Anchors.Stretch, Size = new(-30, -30) };
        button.Content.Add(button.IconElement);
        return button;
    }

    /// <summary>A big square HUD button: an icon with a label under it.</summary>
    public static KitButton HudButton(IconName icon, string label, ButtonLook look = ButtonLook.Secondary)
    {
        var button = new KitButton(look) { Name = label, Size = new(Sizes.HudButton, Sizes.HudButton + 14), Padding = new Insets(6, 8, 6, Sizes.Lip + 4) };
        button.Content.Layout = StackLayout.Column(-6, CrossAlign.Center) with { Main = MainAlign.Center };
        button.IconElement = new Icon(Icons.Icons.Get(icon)) { Size = new(Sizes.Icon + 14) };
        button.Label = Text(label, TextLooks.HudButtonLabel);
        button.Content.Add(button.IconElement, button.Label);
        return button;
    }

    public static TabBar Tabs(params string[] labels) => new(labels);

    /// <summary>
    /// The button of a narrow tab that is its own element: it fills the tab, its label with <paramref name="marks"/>
    /// beside it, such as a lock shown instead of the label.
    /// </summary>
    public static KitButton TabButton(params Element[] marks)
    {
        var button = Button(string.Empty, ButtonLook.Plain);
        button.Anchors = Anchors.Stretch;
        button.Fit = Fit.None;
        button.Size = default;
        button.Label!.Style = TextLooks.Tab;
        button.Content.Add(marks);
        return button;
    }

    /// <summary>
    /// Shows a narrow tab chosen, full height and wide in the secondary look, or not chosen, a little lower and narrow.
    /// </summary>
    public static T Chosen<T>(this T tab, KitButton button, bool chosen)
        where T : Element
    {
        button.Look = chosen ? ButtonLook.Secondary : ButtonLook.Plain;
        return tab.Sized(chosen ? Sizes.ChosenTabWidth : Sizes.TabWidth, chosen ? Sizes.TabHeight : Sizes.LowTabHeight);
    }

    /// <summary>A tile with an item's picture and caption, for rows of items to choose from.</summary>
    public static Tile Tile(IconName icon, string caption, bool selected = false) =>
        new(icon, caption, Sizes.TileWidth, Sizes.TileHeight, 110) { Selected = selected };

    /// <summary>A large tile with an item's picture, as the card of the chosen item shows it.</summary>
    public static Tile Portrait(IconName icon, string caption) => new(icon, caption, Sizes.PortraitWidth, Sizes.PortraitHeight, 158);

    // ---- Figures -------------------------------------------------------------------------------------------------

    public static Bar Bar(float progress, ButtonLook look = ButtonLook.Primary, string? label = null) =>
        new(progress, KitButton.SwatchOf(look), label, label is null ? Sizes.BarHeight : Sizes.LabelledBarHeight);

    /// <summary>
    /// The labelled bar of a sheet's title strip, such as a room's level and how far it is upgraded. It keeps one width,
    /// so the title beside it has the rest of the strip and a long name stays whole.
    /// </summary>
    public static Bar TitleBar(ButtonLook look = ButtonLook.Accent)
    {
        var bar = Bar(0, look, string.Empty);
        bar.Size = new Vector2(Sizes.TitleBarWidth, Sizes.TitleBarHeight);
        bar.Fit = Fit.None;
        return bar;
    }

    /// <summary>A small round count in a corner, such as new items.</summary>
    public static Box Badge(string text, ButtonLook look = ButtonLook.Danger)
    {
        var badge = new Box
        {
            Name = "Badge",
            Color = KitButton.SwatchOf(look).Face,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = 29,
            Fit = Fit.Width,
            Height = 58,
            Padding = Insets.Symmetric(19, 0),
            MaxSize = new(400, 58),
            Layout = StackLayout.Row() with { Main = MainAlign.Center },
        };
        badge.Add(Text(text, TextLooks.Badge));
        return badge;
    }

    /// <summary>A currency icon and an amount; light on dark backings, ink on light ones.</summary>
    public static Element PriceTag(IconName currency, string amount, bool onLight = false)
    {
        var tag = Group(StackLayout.Row(Sizes.SmallGap - 4), [Icon(currency, Sizes.SmallIcon), Text(amount, onLight ? TextLooks.DarkPrice : TextLooks.Price)]);
        return tag;
    }

    /// <summary>A line of a stat: its name, its value now and what the next step adds.</summary>
    public static Element Stat(string name, string value, string? gain = null)
    {
        var row = Row(Text(name, TextLooks.Muted).Grow(), Text(value, TextLooks.Figure));
        if (gain is not null)
            row.Add(Text(gain, TextLooks.Gain).Sized(100, Sizes.LabelledBarHeight));
        row.Height = Sizes.LabelledBarHeight;
        return row;
    }

    /// <summary>A HUD figure on a dark backing, such as cash with its rate per minute.</summary>
    public static Counter Counter(IconName icon, string amount, string? rate = null) => new(icon, amount, rate);

    /// <summary>A short goal on a paper card: an icon, what to do and how far it has come.</summary>
    public static Box Goal(IconName icon, string text, float progress)
    {
        var card = new Box
        {
            Name = text,
            Color = Colors.Paper,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.TileRadius,
            Size = new(456, 125),
            Padding = new Insets(120, Sizes.SmallGap, Sizes.LargeGap, Sizes.SmallGap + 4),
            Layout = StackLayout.Column(6) with { Main = MainAlign.Center },
        };
        card.Add(
            new Icon(Icons.Icons.Get(icon)) { Size = new(86), Anchors = Anchors.Left, Position = new(62, 0), OverPadding = true },
            Text(text, TextLooks.Muted with { Color = Colors.Ink, Wrap = false, MinSize = 30 }),
            Bar(progress));
        return card;
    }

    public static Icon Icon(IconName icon, float size = Sizes.Icon) => new(Icons.Icons.Get(icon)) { Name = icon.ToString(), Size = new(size) };

    /// <summary>A ring that fills as something runs, such as a call being taken.</summary>
    public static Ring Ring(float progress, ButtonLook look = ButtonLook.Primary) => new()
    {
        Name = "Ring",
        Progress = progress,
        Size = new(Sizes.Icon),
        Thickness = 16,
        Color = KitButton.SwatchOf(look).Face,
        TrackColor = Colors.Track,
    };

    /// <summary>A ring on a round cream backing, for progress shown over the city.</summary>
    public static ProgressDisc ProgressDisc(float progress = 0, ButtonLook look = ButtonLook.Primary) =>
        new(Sizes.Icon, look) { Progress = progress };

    // ---- Inputs --------------------------------------------------------------------------------------------------

    public static Toggle Toggle(bool on = false)
    {
        var toggle = new Toggle
        {
            Name = "Toggle",
            Size = new(150, 80),
            Padding = Insets.All(8),
            OnColor = Swatch.Green.Face,
            OffColor = Colors.Track,
        };
        toggle.Track.CornerRadius = 40;
        toggle.Track.OutlineColor = Colors.Ink;
        toggle.Track.OutlineWidth = Sizes.Outline;
        toggle.Knob.Size = new(64);
        toggle.Knob.CornerRadius = 32;
        toggle.Knob.Color = Colors.White;
        toggle.Knob.OutlineColor = Colors.Ink;
        toggle.Knob.OutlineWidth = Sizes.Outline;
        toggle.IsOn = on;
        toggle.Snap();
        return toggle;
    }

    public static Slider Slider(float value = 0)
    {
        var slider = new Slider { Name = "Slider", Height = 60, Padding = Insets.Symmetric(30, 0) };
        slider.Track.Anchors = new Anchors(0, 0.5f, 1, 0.5f);
        slider.Track.Height = 24;
        slider.Track.CornerRadius = 12;
        slider.Track.Color = Colors.Track;
        slider.Fill.Anchors = new Anchors(0, 0.5f, 0, 0.5f);
        slider.Fill.Pivot = new(0, 0.5f);
        slider.Fill.Height = 24;
        slider.Fill.CornerRadius = 12;
        slider.Fill.Color = Swatch.Blue.Face;
        slider.Knob.Size = new(60);
        slider.Knob.CornerRadius = 30;
        slider.Knob.Color = Colors.White;
        slider.Knob.OutlineColor = Colors.Ink;
        slider.Knob.OutlineWidth = Sizes.Outline;
        slider.Value.Value = value;
        return slider;
    }

    public static TextField TextField(string placeholder)
    {
        var field = new TextField(TextLooks.Field, TextLooks.FieldHint)
        {
            Name = "Field",
            Height = Sizes.FieldHeight,
            Color = Colors.White,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.TileRadius,
            Padding = Insets.Symmetric(Sizes.LargeGap, 0),
        };
        field.Placeholder.Text = placeholder;
        field.Caret.Size = new(5, 54);
        field.Caret.Color = Colors.Ink;
        field.Selection.Size = new(0, 60);
        field.Selection.Color = Colors.Highlight;
        return field;
    }

    /// <summary>
    /// The words of a card between its picture and its button, one under another and stretched across: each text wraps
    /// within the room the card leaves it.
    /// </summary>
    public static Element CardDetails(params Element[] children)
    {
        var details = Group(StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch), children).Grow();
        details.Fit = Fit.Height;
        foreach (var label in children.OfType<Label>())
            label.MaxSize = new Vector2(Sizes.CardDetailsWidth, float.PositiveInfinity);
        return details;
    }

    /// <summary>Rows set close one under another, filled later, such as a card's stats.</summary>
    public static Element Lines(params Element[] children)
    {
        var lines = Group(StackLayout.Column(0), children);
        lines.Fit = Fit.Height;
        return lines;
    }

    /// <summary>A row one icon high, filled later with small pictures, such as what a room's next level brings.</summary>
    public static Element IconRow(params Element[] children)
    {
        var row = Row(children);
        row.Height = Sizes.Icon + Sizes.SmallGap;
        return row;
    }

    /// <summary>A card tinted red while what it offers cannot be had, in the card's colour otherwise.</summary>
    public static void SetWarned(this Box card, bool warned) => card.Color = warned ? Swatch.Red.Face.WithAlpha(90) : Colors.Card;

    /// <summary>A list that stands most of a bottom sheet's height and scrolls what does not fit.</summary>
    public static ScrollView SheetList(params Element[] entries)
    {
        var list = List(entries);
        list.Height = Sizes.SheetListHeight;
        return list;
    }

    /// <summary>
    /// A list as tall as its entries up to <see cref="Sizes.FittedSheetListHeight"/>, scrolling what does not fit: a
    /// bottom sheet that holds only it keeps its title on the screen however many entries it shows.
    /// </summary>
    public static ScrollView FittedSheetList(params Element[] entries)
    {
        var list = List(entries);
        list.Fit = Fit.Height;
        list.MaxSize = new Vector2(float.PositiveInfinity, Sizes.FittedSheetListHeight);
        // The entries' outlines and lips stand a little outside their boxes: the window keeps them whole.
        list.Padding = new Insets(Sizes.Outline, Sizes.Outline, Sizes.Outline, Sizes.Outline);
        return list;
    }

    /// <summary>A list that scrolls vertically inside the height it is given.</summary>
    public static ScrollView List(params Element[] entries)
    {
        var list = new ScrollView { Name = "List" };
        list.Content.Layout = StackLayout.Column(Sizes.SmallGap);
        foreach (var entry in entries)
            list.Content.Add(entry);
        return list;
    }

    /// <summary>A row of tiles that scrolls sideways inside the width it is given, one tile high.</summary>
    public static ScrollView Strip(params Element[] tiles)
    {
        var strip = new ScrollView(ScrollAxis.Horizontal) { Name = "Strip", Height = Sizes.TileHeight };
        strip.Content.Layout = StackLayout.Row(Sizes.SmallGap);
        strip.Content.Fit = Fit.Both;
        foreach (var tile in tiles)
            strip.Content.Add(tile);
        return strip;
    }

    /// <summary>
    /// A strip between an arrow at each end. The arrows keep their places whether they show or not (their owner fades
    /// them rather than hiding them), so no arrow ever stands over a tile and nothing moves as the arrows come and go.
    /// </summary>
    public static Element ArrowStrip(ScrollView strip, Element backward, Element forward) =>
        new Element { Name = "ArrowStrip", Layout = StackLayout.Row(Sizes.SmallGap), Fit = Fit.Height }
            .Holding(backward, strip.Grow(), forward);

    private static Element Group(ILayout layout, Element[] children)
    {
        var group = new Element { Layout = layout, Fit = Fit.Both };
        foreach (var child in children)
            group.Add(child);
        return group;
    }

    private static Box CardWith(ILayout layout, Element[] content)
    {
        var card = new Box { Name = "Card", Color = Colors.Card, CornerRadius = Sizes.CardRadius, Padding = Insets.All(Sizes.Gap), Layout = layout, Fit = Fit.Height };
        foreach (var element in content)
            card.Add(element);
        return card;
    }
}
