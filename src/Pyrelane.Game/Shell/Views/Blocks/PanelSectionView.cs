using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using SkiaSharp;

namespace Pyrelane.Game.Shell.Views.Blocks;

/// <summary>
/// A titled part of a panel, as shop and captain sections are: a shaded title strip whose two colours a controller
/// sets, an optional description under it, and the section's entries below.
/// </summary>
public class PanelSectionView : Element
{
    private readonly Element _contentParent;

    public PanelSectionView(string title = "")
    {
        Name = "PanelSection";
        Fit = Fit.Height;
        Layout = StackLayout.Column(Sizes.SmallGap);
        TitleText = Kit.Text(title, TextLooks.Button);
        TitleBar = new Box
        {
            Name = "TitleBar",
            Height = Sizes.SectionTitleHeight,
            CornerRadius = Sizes.TileRadius,
            Color = BoxLooks.Plain,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            Layout = StackLayout.Row() with { Main = MainAlign.Center },
        };
        TitleBar.Add(TitleText);
        TitleGradient = new UiGradient(TitleBar) { Vertex1 = KitButton.SwatchOf(ButtonLook.Secondary).Lip, Vertex2 = KitButton.SwatchOf(ButtonLook.Secondary).HoverFace };
        DescriptionText = Kit.Paragraph(string.Empty);
        DescriptionContainer = Kit.Card(DescriptionText.Grow());
        DescriptionContainer.Name = "Description";
        DescriptionContainer.Visible = false;
        _contentParent = Kit.Column();
        _contentParent.Name = "Content";
        _contentParent.Fit = Fit.Height;
        Add(TitleBar, DescriptionContainer, _contentParent);
    }

    public Box TitleBar { get; }

    public Label TitleText { get; }

    /// <summary>The title strip's shading: its bottom colour is <see cref="UiGradient.Vertex1"/>, its top one <see cref="UiGradient.Vertex2"/>.</summary>
    public UiGradient TitleGradient { get; }

    public Element DescriptionContainer { get; }

    public Label DescriptionText { get; }

    /// <summary>What a list scrolls to when it jumps to this section.</summary>
    public Element ScrollTarget => this;

    /// <summary>Moves the section under another element, keeping its own placement there.</summary>
    public new Element? Parent
    {
        get => base.Parent;
        set
        {
            base.Parent?.Remove(this);
            value?.Add(this);
        }
    }

    public string Title
    {
        set => TitleText.Text = value;
    }

    public virtual bool ShowDescription
    {
        set => DescriptionContainer.Visible = value;
    }

    public string Description
    {
        set => DescriptionText.Text = value;
    }

    public SKColor TitleTextColor
    {
        set => TitleText.Style = TitleText.Style with { Color = value };
    }

    public SKColor TitleBarTopColor
    {
        set => TitleGradient.Vertex2 = value;
    }

    public SKColor TitleBarBottomColor
    {
        set => TitleGradient.Vertex1 = value;
    }

    /// <summary>Shows or hides the whole section; a section with more to show overrides it.</summary>
    public virtual bool IsActive
    {
        set => Visible = value;
    }

    /// <summary>The entries, in order.</summary>
    public IReadOnlyList<Element> Entries => _contentParent.Children;

    /// <summary>Puts an entry last under the section's content.</summary>
    public void AddToContent(Element entry)
    {
        entry.Parent?.Remove(entry);
        _contentParent.Add(entry);
    }

    /// <summary>Makes an entry the last one of its parent.</summary>
    public static void MoveContentToEnd(Element entry)
    {
        if (entry.Parent is not { } parent)
            return;
        parent.Remove(entry);
        parent.Add(entry);
    }
}
