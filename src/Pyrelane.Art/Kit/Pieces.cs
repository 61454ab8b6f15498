using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Reactive;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>A cream panel with a red title strip and a close cross: the kit's dialog and bottom sheet.</summary>
public sealed class Panel : Box
{
    internal Panel(string title, bool sheet, IEnumerable<Element> content)
    {
        Name = title;
        Color = Colors.Paper;
        OutlineColor = Colors.Ink;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.PanelRadius;
        ClipChildren = true;
        Layout = StackLayout.Column();
        Fit = Fit.Height;
        MaxSize = new Vector2(sheet ? Sizes.Column - (2 * Sizes.SmallGap) : Sizes.DialogWidth, float.PositiveInfinity);
        if (sheet)
        {
            // The rounded bottom corners sit below the window's edge.
            Anchors = Anchors.StretchBottom;
            Pivot = new Vector2(0.5f, 1);
            Position = new Vector2(0, Sizes.PanelRadius);
        }
        else
        {
            Anchors = Anchors.Center;
            Width = Sizes.DialogWidth;
        }

        TitleLabel = new Label(title, TextLooks.Title) { Name = "Title", Grow = 1, Fit = Fit.Height };
        CloseButton = Kit.RoundButton(IconName.Close, ButtonLook.Close);
        CloseButton.Size = new Vector2(Sizes.CloseButton);
        Header = new Box
        {
            Name = "Header",
            Color = Swatch.Red.Face,
            Height = Sizes.HeaderHeight,
            HitTest = HitTest.Block,
            Layout = StackLayout.Row(Sizes.Gap),
            Padding = new Insets(Sizes.LargeGap + 12, 0, Sizes.Gap, 0),
        };
        Header.Add(TitleLabel, CloseButton);
        Body = new Element
        {
            Name = "Body",
            Layout = StackLayout.Column(Sizes.Gap),
            Fit = Fit.Height,
            Padding = new Insets(Sizes.LargeGap, Sizes.LargeGap, Sizes.LargeGap, Sizes.LargeGap + (sheet ? Sizes.PanelRadius : 0)),
        };
        foreach (var element in content)
            Body.Add(element);
        Add(Header, new Box { Name = "Rule", Color = Colors.Ink, Height = Sizes.Outline }, Body);
    }

    public Label TitleLabel { get; }

    public KitButton CloseButton { get; }

    /// <summary>The title strip; <see cref="Beside"/> puts things between the title and the cross.</summary>
    public Box Header { get; }

    public Element Body { get; }

    /// <summary>Shows an element in the title strip, before the close cross.</summary>
    public Panel Beside(Element element)
    {
        Header.Insert(Header.Children.Count - 1, element);
        return this;
    }
}

/// <summary>A row of tabs of which one is chosen; clicking a tab chooses it.</summary>
public sealed class TabBar : Element
{
    private readonly List<KitButton> _tabs = [];

    internal TabBar(IReadOnlyList<string> labels)
    {
        Name = "Tabs";
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Stretch);
        Height = Sizes.TabHeight;
        for (var i = 0; i < labels.Count; i++)
        {
            var index = i;
            var tab = Kit.Button(labels[i], ButtonLook.Plain);
            tab.Grow = 1;
            tab.OnButtonClicked.Subscribe(_ => Selected.Value = index);
            _tabs.Add(tab);
            Add(tab);
        }

        Selected.Subscribe(chosen =>
        {
            for (var i = 0; i < _tabs.Count; i++)
                _tabs[i].Look = i == chosen ? ButtonLook.Secondary : ButtonLook.Plain;
        });
    }

    public ReactiveProperty<int> Selected { get; } = new(0);

    public IReadOnlyList<KitButton> Tabs => _tabs;
}

/// <summary>A rounded bar that fills from the left, with an optional label across it.</summary>
public sealed class Bar : Element
{
    private readonly Box _fill;

    internal Bar(float progress, Swatch colour, string? label, float height)
    {
        Name = "Bar";
        Height = height;
        Add(new Box { Name = "Track", Anchors = Anchors.Stretch, Color = Colors.Track, CornerRadius = height / 2, HitTest = HitTest.None });
        _fill = new Box
        {
            Name = "Fill",
            Anchors = new Anchors(0, 0, 0, 1),
            Pivot = new(0, 0.5f),
            Color = colour.Face,
            CornerRadius = height / 2,
            HitTest = HitTest.None,
        };
        Add(_fill);
        if (label is not null)
        {
            Label = new Label(label, TextLooks.Bar) { Anchors = Anchors.Center, Name = "Caption" };
            Add(Label);
        }

        Progress = progress;
    }

    public Label? Label { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Progress
    {
        get => _fill.Anchors.MaxX;
        set
        {
            var share = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            _fill.Anchors = new Anchors(0, 0, share, 1);
        }
    }
}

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

    public Label? Rate { get; }

    /// <summary>The plus button at the right end, made on first use.</summary>
    public KitButton PlusButton
    {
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
                Padding = Padding with { Right = 70 + Sizes.Gap };
                Add(_plus);
            }

            return _plus;
        }
    }

    private KitButton? _plus;
}

/// <summary>A white tile with an item's picture and a caption; the chosen tile is highlighted.</summary>
public sealed class Tile : ReactiveButton
{
    private readonly Box _back;
    private bool _selected;

    internal Tile(IconName icon, string caption, float width, float height, float iconSize)
    {
        Name = caption;
        Size = new Vector2(width, height);
        _back = new Box { Name = "Back", Anchors = Anchors.Stretch, OverPadding = true, CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline };
        Insert(0, _back);
        Face = _back;
        Content.Layout = StackLayout.Column(4, CrossAlign.Center) with { Main = MainAlign.Center };
        Content.Padding = Insets.All(Sizes.SmallGap);
        IconElement = new Icon(Icons.Icons.Get(icon)) { Name = "Picture", Size = new(iconSize) };
        Label = new Label(caption, TextLooks.Caption with { MinSize = 30 }) { Name = "Caption" };
        Content.Add(IconElement, Label);
        StateChanged = _ => Restyle();
        Restyle();
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Restyle();
        }
    }

    private void Restyle()
    {
        _back.Color = _selected ? Colors.Highlight : State == ButtonState.Hovered ? new SKColor(0xFFFFFDF6) : Colors.White;
        _back.OutlineColor = _selected ? Swatch.Amber.Lip : Colors.CardEdge;
    }
}

/// <summary>
/// A progress ring on a round cream backing with an ink edge, as it floats over a figure or a phone in the city: the
/// backing keeps the ring readable against any floor, and the track shows how much is left.
/// </summary>
public sealed class ProgressDisc : Box
{
    internal ProgressDisc(float size, ButtonLook look)
    {
        Name = "Progress";
        Color = Colors.Paper;
        OutlineColor = Colors.Ink;
        OutlineWidth = Sizes.Outline;
        CornerRadius = size / 2;
        Size = new(size);
        // Over the city it only shows; taps go to the room below.
        HitTest = HitTest.None;
        Ring = new Ring
        {
            Name = "Ring",
            Size = new(size - 20),
            Thickness = 14,
            Color = KitButton.SwatchOf(look).Face,
            TrackColor = Colors.Track,
        }.At(Anchors.Center);
        Add(Ring);
    }

    public Ring Ring { get; }

    public float Progress
    {
        get => Ring.Progress;
        set => Ring.Progress = value;
    }
}
