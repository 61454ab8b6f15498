/*
 * Builds the element trees of the statistics panel: the sheet itself, the station tabs and the
 * different kinds of row. Each constructor lays out its elements once, with blank or neutral
 * content, and publishes the labels, icons and groups that change. Controllers such as
 * AreaStatisticsController then write texts, sprites, colours and visibility into them, so the
 * views hold no game figures and do no calculation. The bottleneck rows share a base class whose
 * constructor asks the subclass for the element to fill, which makes construction order matter
 * there.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shell.Panels;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Statistics;

/// <summary>The statistics of one station: a tab per station of the city over its rows, which scroll when long.</summary>
public sealed class StatisticsPanelView : PanelView
{
    /// <summary>
    /// Tabs, list and debug button are created first because the sheet takes them as its content,
    /// and the panel style comes last because it needs the finished dialog, its close button and
    /// the cover.
    /// </summary>
    public StatisticsPanelView()
    {
        var cover = Kit.Dimmer();
        TabButtonParent = Kit.Row();
        TabButtonParent.Name = "StationTabs";
        var list = Kit.List();
        // The height is fixed, so the sheet does not grow with the number of rows; a longer list
        // scrolls inside it.
        list.Height = 1180;
        // Rows belong in the list's content element, not in the list itself, which is the frame
        // around it.
        ContentParent = list.Content;
        DebugStatsButton = Kit.Button("Statistics.DebugButton", ButtonLook.Plain);
        // Hidden from the start, so the button stays out of sight unless other code makes it
        // visible.
        DebugStatsButton.Visible = false;
        var dialog = Kit.BottomSheet(string.Empty, TabButtonParent, list, DebugStatsButton);
        dialog.Name = "StatisticsPanel";
        Term(dialog.TitleLabel, "Statistics.Title");
        Term(DebugStatsButton.Label!, "Statistics.DebugButton");
        TutorialAnchorCloseButton = dialog.CloseButton;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    /// <summary>Where the rows of the selected station go, in configured order.</summary>
    public Element ContentParent { get; }

    public Element TabButtonParent { get; }

    /// <summary>Opens the figures behind the station's throughput; shown in developers' builds only.</summary>
    public KitButton DebugStatsButton { get; }

    /// <summary>What a lesson's arrow points at to have the panel closed.</summary>
    public Element TutorialAnchorCloseButton { get; }
}

/// <summary>The tab of one station: its number, or its name while chosen; a lock while the station is locked.</summary>
public sealed class StatisticsPanelTabButtonView : Element
{
    /// <summary>
    /// Width of a tab that is not chosen; SetIsSelected doubles it to 380 for the chosen one.
    /// </summary>
    private const float InitialWidth = 190;
    private const float InitialHeight = Sizes.TabHeight;

    public StatisticsPanelTabButtonView()
    {
        Name = "StationTab";
        Button = Kit.Button(string.Empty, ButtonLook.Plain);
        // The button stretches over the tab and does not fit itself to its label, so the size that
        // SetIsSelected gives the tab also decides the size of the button.
        Button.Anchors = Anchors.Stretch;
        Button.Fit = Fit.None;
        Button.Size = default;
        Label = Button.Label!;
        LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon);
        Button.Content.Add(LockIcon);
        Add(Button);
        // Gives a new tab its look and size, which nothing above sets. Availability is not set
        // here, so the owner has to assign IsAvailable before label and lock exclude each other.
        SetIsSelected(false);
    }

    public KitButton Button { get; }

    public Label Label { get; }

    public Element LockIcon { get; }

    /// <summary>
    /// Changed only through SetIsSelected, which keeps the flag, the look and the size in step.
    /// </summary>
    public bool IsSelected { get; private set; }

    /// <summary>
    /// Label and lock swap places: true shows the label and lets the button react, false shows the
    /// lock and blocks it. The selection is left as it was.
    /// </summary>
    public bool IsAvailable
    {
        set
        {
            Button.Interactable = value;
            Label.Visible = value;
            LockIcon.Visible = !value;
        }
    }

    /// <summary>A chosen tab is twice as wide and full height; the others are a little lower.</summary>
    public void SetIsSelected(bool selected)
    {
        IsSelected = selected;
        Button.Look = selected ? ButtonLook.Secondary : ButtonLook.Plain;
        this.Sized(selected ? 2 * InitialWidth : InitialWidth, selected ? InitialHeight : 0.85f * InitialHeight);
    }
}

/// <summary>A row that counts the station's calls in some states.</summary>
public sealed class IncidentsCounterView : Box
{
    public IncidentsCounterView()
    {
        Name = "IncidentsCounter";
        Color = Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.Phone, Sizes.SmallIcon);
        // The text takes the spare width, which pushes the count to the far end of the row.
        Text = Kit.Text(string.Empty, TextLooks.Muted with { Color = Colors.Ink }).Grow();
        Count = Kit.Text("0", TextLooks.Figure);
        Add(Icon, Text, Count);
    }

    public Icon Icon { get; }

    public Label Text { get; }

    public Label Count { get; }
}

/// <summary>The station's income from calls and items, its wages and its profit, each per minute.</summary>
public sealed class IncomeStatisticsView : Box
{
    public IncomeStatisticsView()
    {
        Name = "IncomeStatistics";
        Color = Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        (GainName, Gain) = Line();
        (ItemsName, Items) = Line();
        (WagesName, Wages) = Line();
        (ProfitName, Profit) = Line();
    }

    public Label GainName { get; }

    public Label Gain { get; }

    public Label ItemsName { get; }

    public Label Items { get; }

    public Label WagesName { get; }

    public Label Wages { get; }

    public Label ProfitName { get; }

    public Label Profit { get; }

    /// <summary>
    /// Adds one line to the box and hands back its two labels for the constructor to store. The
    /// order of the calls is therefore the order on screen: calls, items, wages, profit. The name
    /// grows, so the values line up at the far end.
    /// </summary>
    private (Label Name, Label Value) Line()
    {
        var name = Kit.Text(string.Empty, TextLooks.Muted).Grow();
        var value = Kit.Text(string.Empty, TextLooks.Figure);
        var row = Kit.Row(name, value);
        row.Fit = Fit.Height;
        Add(row);
        return (name, value);
    }
}

/// <summary>One room's row: calls a minute, staff wages, item income and how far its items are upgraded.</summary>
public sealed class AreaStatisticsView : Box
{
    public AreaStatisticsView()
    {
        Name = "AreaStatistics";
        Color = Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        AreaName = Kit.Text(string.Empty, TextLooks.Heading).Grow();
        Efficiency = Kit.Text(string.Empty, TextLooks.Figure);
        // Icon and figure share one group, so that hiding the group removes both and leaves no
        // stray icon behind.
        EfficiencyGroup = Kit.Row(Kit.Icon(IconName.Duration, Sizes.SmallIcon), Efficiency);
        StaffWages = Kit.Text(string.Empty, TextLooks.Figure with { Color = Swatch.Red.Lip });
        StaffGroup = Kit.Row(Kit.Icon(IconName.Person, Sizes.SmallIcon), StaffWages);
        ItemsIncome = Kit.Text(string.Empty, TextLooks.Gain);
        ItemsGroup = Kit.Row(Kit.Icon(IconName.Income, Sizes.SmallIcon), ItemsIncome);
        ProgressBar = Kit.Bar(0).Grow();
        AreaProgressText = Kit.Text(string.Empty, TextLooks.Figure);
        ProgressGroup = Kit.Row(ProgressBar, AreaProgressText);
        ProgressGroup.Fit = Fit.Height;
        var header = Kit.Row(Icon, AreaName);
        header.Fit = Fit.Height;
        var figures = Kit.SpreadRow(EfficiencyGroup, StaffGroup, ItemsGroup);
        Add(header, figures, ProgressGroup);
    }

    public Icon Icon { get; }

    public Label AreaName { get; }

    public Element EfficiencyGroup { get; }

    /// <summary>
    /// The controller sets this and the three switches below once, from whether the model has the
    /// figure at all; a figure that is present but 0 keeps its group on show.
    /// </summary>
    public bool ShowEfficiency
    {
        set => EfficiencyGroup.Visible = value;
    }

    public bool ShowStaff
    {
        set => StaffGroup.Visible = value;
    }

    public bool ShowItems
    {
        set => ItemsGroup.Visible = value;
    }

    public bool ShowProgress
    {
        set => ProgressGroup.Visible = value;
    }

    public Label Efficiency { get; }

    public Element StaffGroup { get; }

    public Label StaffWages { get; }

    public Element ItemsGroup { get; }

    public Label ItemsIncome { get; }

    public Element ProgressGroup { get; }

    /// <summary>
    /// Takes a fraction, the same one the text beside it shows as a percentage: 0.4 fills two
    /// fifths of the bar and reads as 40 percent.
    /// </summary>
    public Bar ProgressBar { get; }

    public Label AreaProgressText { get; }
}

/// <summary>The waiting room's row: its idle staff, its items' income and how far they are upgraded.</summary>
public sealed class WaitingRoomStatisticsView : Box
{
    /// <summary>
    /// Unlike AreaStatisticsView, this row has no switches of its own; its controller sets Visible
    /// on the three groups directly.
    /// </summary>
    public WaitingRoomStatisticsView()
    {
        Name = "WaitingRoomStatistics";
        Color = Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        Icon = Kit.Icon(IconName.IntentionWaiting, Sizes.SmallIcon);
        AreaName = Kit.Text(string.Empty, TextLooks.Heading).Grow();
        StaffCount = Kit.Text(string.Empty, TextLooks.Figure);
        StaffGroup = Kit.Row(Kit.Icon(IconName.Person, Sizes.SmallIcon), StaffCount);
        ItemsIncome = Kit.Text(string.Empty, TextLooks.Gain);
        ItemsGroup = Kit.Row(Kit.Icon(IconName.Income, Sizes.SmallIcon), ItemsIncome);
        AreaProgressValue = Kit.Bar(0).Grow();
        AreaProgressText = Kit.Text(string.Empty, TextLooks.Figure);
        ProgressGroup = Kit.Row(AreaProgressValue, AreaProgressText);
        ProgressGroup.Fit = Fit.Height;
        var header = Kit.Row(Icon, AreaName);
        header.Fit = Fit.Height;
        Add(header, Kit.SpreadRow(StaffGroup, ItemsGroup), ProgressGroup);
    }

    public Icon Icon { get; }

    public Label AreaName { get; }

    public Element StaffGroup { get; }

    /// <summary>
    /// Holds the model's Throughput as a whole number, without the factor of 60 that turns the
    /// other rooms' calls per second into calls per minute.
    /// </summary>
    public Label StaffCount { get; }

    public Element ItemsGroup { get; }

    public Label ItemsIncome { get; }

    public Element ProgressGroup { get; }

    public Bar AreaProgressValue { get; }

    public Label AreaProgressText { get; }
}

/// <summary>The look every row of the bottleneck section shares: name, warning, value and the colours of its class.</summary>
public abstract class BottleneckRowView : Box
{
    /// <summary>
    /// Kept as a field because ThroughputBackgroundColor recolours it after construction.
    /// </summary>
    private readonly Box _throughputBackground;

    /// <summary>
    /// Reads the abstract Header while the subclass's constructor body has not run yet. An override
    /// must therefore work without anything that body assigns, or the elements below have no parent
    /// to go into.
    /// </summary>
    protected BottleneckRowView(string name, TextStyle nameLook)
    {
        Name = name;
        CornerRadius = Sizes.CardRadius;
        // Layout and padding suit a row that is its own header; BottleneckGroupView replaces both
        // in its constructor.
        Layout = StackLayout.Row(Sizes.SmallGap);
        Padding = Insets.Symmetric(Sizes.SmallGap, Sizes.SmallGap);
        Fit = Fit.Height;
        NameIcon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        NameText = Kit.Text(string.Empty, nameLook with { Wrap = false }).Grow();
        WarningIcon = Kit.Icon(IconName.Info, Sizes.SmallIcon);
        ThroughputIcon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        ThroughputText = Kit.Text(string.Empty, TextLooks.Figure with { Wrap = false });
        // A box of its own, so the value can have a background colour different from the row's. It
        // takes no pointer hits.
        _throughputBackground = new Box
        {
            Name = "Throughput",
            CornerRadius = Sizes.TileRadius,
            Padding = Insets.Symmetric(Sizes.SmallGap, 4),
            Layout = StackLayout.Row(Sizes.SmallGap),
            Fit = Fit.Both,
            HitTest = HitTest.None,
        };
        _throughputBackground.Add(ThroughputIcon, ThroughputText);
        Header.Add(NameIcon, NameText, WarningIcon, _throughputBackground);
    }

    /// <summary>The line with the name and the value; a group puts its rows under it.</summary>
    protected abstract Element Header { get; }

    public Icon NameIcon { get; }

    public Label NameText { get; }

    public Icon WarningIcon { get; }

    public Icon ThroughputIcon { get; }

    public Label ThroughputText { get; }

    public bool ShowWarning
    {
        set => WarningIcon.Visible = value;
    }

    public SKColor BackgroundColor
    {
        set => Color = value;
    }

    public SKColor ThroughputBackgroundColor
    {
        set => _throughputBackground.Color = value;
    }

    /// <summary>
    /// Changes only the colour of the current style, so the font look and the switched-off wrapping
    /// from the constructor survive each change of class.
    /// </summary>
    public SKColor TextColor
    {
        set => NameText.Style = NameText.Style with { Color = value };
    }

    public SKColor ThroughputTextColor
    {
        set => ThroughputText.Style = ThroughputText.Style with { Color = value };
    }
}

/// <summary>A top-level category of the bottleneck section, with its rooms' rows under it.</summary>
public sealed class BottleneckGroupView : BottleneckRowView
{
    /// <summary>
    /// Stays null until Header is first read, which happens inside the base constructor.
    /// </summary>
    private Element? _header;

    /// <summary>
    /// The base constructor has already put the icons and labels into the header, but the header
    /// has no parent until the last line adds it above the rows.
    /// </summary>
    public BottleneckGroupView()
        : base("BottleneckGroup", TextLooks.Heading)
    {
        Layout = StackLayout.Column(Sizes.SmallGap);
        Padding = Insets.All(Sizes.SmallGap);
        ContentParent = Kit.Column();
        ContentParent.Name = "Rows";
        ContentParent.Layout = StackLayout.Column(4);
        ContentSpacer = new Element { Name = "Spacer", Height = Sizes.SmallGap };
        // The spacer starts as the first child. BottleneckGroupController appends rows after it
        // and moves it by removing and adding it again: with entries A (having rows a1 and a2) and
        // B, the order ends as A, a1, a2, spacer, B. If no entry qualifies, it stays on top.
        ContentParent.Add(ContentSpacer);
        Add(Header, ContentParent);
    }

    /// <summary>
    /// Created on first use and then kept, so the base constructor fills the same element that this
    /// class later adds to the tree.
    /// </summary>
    protected override Element Header => _header ??= new Element { Name = "Header", Layout = StackLayout.Row(Sizes.SmallGap), Fit = Fit.Height };

    public Element ContentParent { get; }

    /// <summary>The one gap that is moved after the rows of an entry with rows of its own.</summary>
    public Element ContentSpacer { get; }
}

/// <summary>One row below a category, indented by its depth.</summary>
public sealed class BottleneckItemView : BottleneckRowView
{
    public BottleneckItemView()
        : base("BottleneckRow", TextLooks.Muted with { Color = Colors.Ink })
    {
    }

    /// <summary>
    /// The row is its own header, so the base constructor adds icons and labels straight to it;
    /// this is already usable at that point.
    /// </summary>
    protected override Element Header => this;

    /// <summary>The row's left indent.</summary>
    public float Indentation
    {
        // Counted from the base padding and not from the current one, so setting it again replaces
        // the indent instead of adding to it. With a step of 20, depth 2 passes 40 and gives
        // SmallGap + 40; depth 0 leaves the padding as the base constructor set it.
        set => Padding = Padding with { Left = Sizes.SmallGap + value };
    }
}
