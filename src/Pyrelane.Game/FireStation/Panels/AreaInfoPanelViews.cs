using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Shell.Panels;
using SkiaSharp;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// The panel through which the player works on one room: a sheet along the bottom with the room's name, the tab of
/// its items (the chosen item's card, the row of items, the staff) or the tab of its expansion, and the tab buttons.
/// </summary>
public sealed class AreaInfoPanelView : PanelView
{
    public AreaInfoPanelView()
    {
        // The city stays in view above the sheet, where the camera frames the room; a tap there closes the panel.
        var cover = new ReactiveButton { Name = "Outside", Anchors = Anchors.Stretch };
        UpgradeTab = new AreaUpgradeTabView();
        ExpandTab = new AreaExpandTabView();
        TabButtons =
        [
            new AreaInfoPanelTabButtonView(AreaInfoPanelTabType.Upgrade, "AreaPanel.Tab.Upgrade"),
            new AreaInfoPanelTabButtonView(AreaInfoPanelTabType.Expand, "AreaPanel.Tab.Expand"),
        ];
        foreach (var tab in TabButtons)
            Term(tab.TabButton.Label!, tab.Term);
        TabButtonsParent = Kit.Row([.. TabButtons.Select(t => t.TabButton)]);
        TabButtonsParent.Name = "TabButtons";
        Sheet = Kit.BottomSheet(string.Empty, UpgradeTab, ExpandTab, TabButtonsParent);
        Sheet.Name = "AreaInfoPanel";
        Sheet.Beside(UpgradeTab.LevelBar);
        Add(cover, Sheet);
        Style = new SlideFromBottomPanelView(this, Sheet, Sheet.CloseButton, cover);
        SwitchTab(AreaInfoPanelTabType.Upgrade);
    }

    public Panel Sheet { get; }

    public string Title
    {
        set => Sheet.TitleLabel.Text = value;
    }

    public AreaUpgradeTabView UpgradeTab { get; }

    public AreaExpandTabView ExpandTab { get; }

    public IReadOnlyList<AreaInfoPanelTabButtonView> TabButtons { get; }

    public Element TabButtonsParent { get; }

    /// <summary>Where the tutorials point to close the panel.</summary>
    public Element TutorialAnchorClose => Sheet.CloseButton;

    /// <exception cref="InvalidOperationException">The panel has no button for that tab.</exception>
    public Element GetTabButtonTutorialAnchor(AreaInfoPanelTabType tabType) => TabButtons.First(t => t.TabType == tabType).TabButton;

    public void SwitchTab(AreaInfoPanelTabType tab)
    {
        UpgradeTab.Visible = tab == AreaInfoPanelTabType.Upgrade;
        UpgradeTab.LevelBar.Visible = tab == AreaInfoPanelTabType.Upgrade;
        ExpandTab.Visible = tab == AreaInfoPanelTabType.Expand;
    }

    public void ForceRebuildLayout() => Sheet.InvalidateLayout();

    /// <summary>The share of the screen above the sheet, where the camera frames what the tab is about.</summary>
    public float CalculateFocusAreaToCanvasPercentage()
    {
        var height = Root?.CanvasSize.Y is > 0 and var h ? h : InterfaceRoot.ReferenceHeight;
        var sheet = Sheet.ActualSize.Y > 0 ? Sheet.ActualSize.Y : height / 2;
        return Math.Clamp((height - sheet) / height, 0, 1);
    }
}

/// <summary>A tab button of the area panel: blue when chosen, green when its tab has something to do, else plain.</summary>
public sealed class AreaInfoPanelTabButtonView
{
    private readonly float _initialHeight;

    public AreaInfoPanelTabButtonView(AreaInfoPanelTabType tabType, string term)
    {
        TabType = tabType;
        Term = term;
        TabButton = Kit.Button(term, ButtonLook.Plain).Grow();
        TabButton.Name = $"Tab{tabType}";
        TabButton.Height = Sizes.TabHeight;
        _initialHeight = TabButton.Height;
    }

    public AreaInfoPanelTabType TabType { get; }

    public string Term { get; }

    public KitButton TabButton { get; }

    public bool Visible
    {
        set => TabButton.Visible = value;
    }

    public bool IsSelected { get; private set; }

    public bool IsGreen { get; private set; }

    public void SetState(bool isSelected, bool shouldBeGreen)
    {
        IsSelected = isSelected;
        IsGreen = shouldBeGreen;
        TabButton.Look = isSelected ? ButtonLook.Secondary : shouldBeGreen ? ButtonLook.Primary : ButtonLook.Plain;
        TabButton.Height = isSelected ? _initialHeight : _initialHeight * 0.85f;
    }
}

/// <summary>The items tab: the chosen item's card, the row of the room's items, its staff and how far it is upgraded.</summary>
public sealed class AreaUpgradeTabView : Element
{
    public AreaUpgradeTabView()
    {
        Name = "UpgradeTab";
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        Fit = Fit.Height;
        LevelBar = Kit.Bar(0, ButtonLook.Accent, string.Empty).Grow();
        LevelBar.Name = "AreaLevel";
        LevelBar.Height = 56;
        SelectedItemView = new SelectedItemView();
        SelectableItemsParent = Kit.Grid(5);
        SelectableItemsParent.Name = "Items";
        StaffHiringSectionView = new StaffHiringSectionView();
        OverallProgressText = Kit.Caption(string.Empty);
        OverallProgressText.Name = "OverallProgress";
        Add(SelectedItemView.Root, SelectableItemsParent, StaffHiringSectionView.Root);
    }

    public Bar LevelBar { get; }

    public SelectedItemView SelectedItemView { get; }

    public Element SelectableItemsParent { get; }

    public StaffHiringSectionView StaffHiringSectionView { get; }

    /// <summary>The upgrade share as a percentage, shown with the level in the title strip.</summary>
    public Label OverallProgressText { get; }

    public string AreaLevelText { get; private set; } = string.Empty;

    public float OverallProgress => LevelBar.Progress;

    public string AreaLevel
    {
        set
        {
            AreaLevelText = value;
            Relabel();
        }
    }

    public void SetOverallProgress(float value)
    {
        LevelBar.Progress = value;
        OverallProgressText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:N0} %", value * 100);
        Relabel();
    }

    public void AddSelectableItem(SelectableItemIconView view) => SelectableItemsParent.Add(view.Tile);

    private void Relabel()
    {
        if (LevelBar.Label is { } label)
            label.Text = OverallProgressText.Text.Length == 0 ? AreaLevelText : $"{AreaLevelText} · {OverallProgressText.Text}";
    }
}

/// <summary>One item of the row: its picture, a level badge, and the lock or the buy mark while it is not owned.</summary>
public sealed class SelectableItemIconView
{
    public SelectableItemIconView()
    {
        Tile = Kit.Tile(IconName.Plus, string.Empty);
        Tile.Name = "ItemIcon";
        LockIcon = Kit.Icon(IconName.Lock, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        UpgradeIcon = Kit.Icon(IconName.LevelUp, Sizes.SmallIcon).At(Anchors.TopRight, -6, 6);
        foreach (var mark in new[] { LockIcon, UpgradeIcon })
        {
            mark.IgnoreLayout = true;
            mark.HitTest = HitTest.None;
            Tile.Add(mark);
        }
    }

    public Tile Tile { get; }

    public ReactiveButton Button => Tile;

    /// <summary>Where the tutorials point to select this item.</summary>
    public Element TutorialAnchorButton => Tile;

    public Icon LockIcon { get; }

    public Icon UpgradeIcon { get; }

    public IconName Sprite
    {
        set
        {
            if (Tile.IconElement is { } icon)
                icon.Sprite = Icons.Get(value);
        }
    }

    public bool LevelVisible { get; private set; }

    public string LevelText => Tile.Label?.Text ?? string.Empty;

    public SKColor BadgeColor { get; private set; }

    public bool Selected => Tile.Selected;

    public void SetLevelText(string text, bool visible, SKColor badge)
    {
        LevelVisible = visible;
        BadgeColor = badge;
        if (Tile.Label is { } label)
        {
            label.Text = visible ? text : string.Empty;
            label.Style = label.Style with { Color = badge };
        }
    }

    public void SetState(bool showUpgradeMark, bool showLockMark, bool selected, SKColor imageTint, SKColor? upgradeMarkTint = null)
    {
        UpgradeIcon.Visible = showUpgradeMark;
        UpgradeIcon.Tint = upgradeMarkTint;
        LockIcon.Visible = showLockMark;
        Tile.Selected = selected;
        if (Tile.IconElement is { } icon)
            icon.Alpha = imageTint == UiColor.InactiveBlue ? 0.55f : 1;
    }
}

/// <summary>The card of the chosen item: its picture and level, name, what it needs, its stats and the buy button.</summary>
public sealed partial class SelectedItemView
{
    private const float PortraitWidth = 202;
    private const float ButtonWidth = 290;

    // What the sheet leaves between the picture and the button, so long texts wrap when measured as when laid out.
    private const float DetailsWidth =
        Sizes.Column - (2 * Sizes.SmallGap) - (2 * Sizes.LargeGap) - (4 * Sizes.Gap) - PortraitWidth - ButtonWidth;

    public SelectedItemView()
    {
        Portrait = Kit.Portrait(IconName.Plus, string.Empty);
        Portrait.Name = "SelectedItem";
        Portrait.HitTest = HitTest.None;
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "ItemName";
        Description = Kit.Caption(string.Empty);
        Description.Style = Description.Style with { Align = Engine.Text.TextAlign.Left };
        Description.Name = "ItemDescription";
        AreaLevelRequirement = Kit.Paragraph(string.Empty);
        AreaLevelRequirement.Name = "AreaLevelRequirement";
        PreviousUnlockedItemRequirement = Kit.Paragraph(string.Empty);
        PreviousUnlockedItemRequirement.Name = "PreviousItemRequirement";
        StatsLayout = Kit.Column();
        StatsLayout.Layout = StackLayout.Column(0);
        StatsLayout.Name = "Stats";
        StatsLayout.Fit = Fit.Height;
        Button = Kit.Button(string.Empty);
        Button.Name = "UpgradeItem";
        Button.Fit = Fit.None;
        Button.Size = new(ButtonWidth, 170);
        if (Button.Label is { } label)
            label.Style = label.Style with { Wrap = true };
        foreach (var text in new[] { NameLabel, Description, AreaLevelRequirement, PreviousUnlockedItemRequirement })
            text.MaxSize = new System.Numerics.Vector2(DetailsWidth, float.PositiveInfinity);
        var details = Kit.Column(NameLabel, Description, AreaLevelRequirement, PreviousUnlockedItemRequirement, StatsLayout).Grow();
        details.Fit = Fit.Height;
        details.Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Stretch);
        Root = Kit.Card(Portrait, details, Button);
        Root.Name = "ItemCard";
    }

    public Box Root { get; }

    public Tile Portrait { get; }

    public Label NameLabel { get; }

    public Label Description { get; }

    public Label AreaLevelRequirement { get; }

    public Label PreviousUnlockedItemRequirement { get; }

    public Element StatsLayout { get; }

    public KitButton Button { get; }

    /// <summary>Where the tutorials point to buy or upgrade.</summary>
    public Element TutorialAnchorUpgrade => Button;

    public bool IsLocked { get; private set; }

    /// <summary>The stats layout waits for a rebuild once the frame's changes are in.</summary>
    public bool IsDirty { get; private set; }

    public IconName IconSprite
    {
        set
        {
            if (Portrait.IconElement is { } icon)
                icon.Sprite = Icons.Get(value);
        }
    }

    public string Name
    {
        set => NameLabel.Text = value;
    }

    public string Level
    {
        set
        {
            if (Portrait.Label is { } label)
                label.Text = value;
        }
    }

    /// <summary>The button's words; the price's currency note is drawn larger and set off from the figure.</summary>
    public string ButtonText
    {
        set => Button.LabelText = InlineNote().Replace(value, static m => m.Value.AddResizeWithOffset(NoteGrowth) + " ");
    }

    /// <summary>How much larger than the button's words the price's note is drawn.</summary>
    private const float NoteGrowth = 14;

    [System.Text.RegularExpressions.GeneratedRegex("<sprite[^>]*>")]
    private static partial System.Text.RegularExpressions.Regex InlineNote();

    public bool IsPremium
    {
        set => Button.Look = value ? ButtonLook.Premium : ButtonLook.Primary;
    }

    public void MarkStatsLayoutDirty() => IsDirty = true;

    /// <summary>Rebuilds the stats layout when something marked it; once a frame.</summary>
    public void RebuildIfDirty()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        StatsLayout.InvalidateLayout();
    }

    public void SetLocked(bool areaUnlocked, bool previousItemUnlocked)
    {
        IsLocked = !(areaUnlocked && previousItemUnlocked);
        Root.Color = IsLocked ? Swatch.Red.Face.WithAlpha(90) : Colors.Card;
        StatsLayout.Visible = !IsLocked;
        AreaLevelRequirement.Visible = !areaUnlocked;
        PreviousUnlockedItemRequirement.Visible = areaUnlocked && !previousItemUnlocked;
        IsDirty = !IsLocked;
    }
}

/// <summary>One stat row of the item card: its icon, the figure and what the next level adds.</summary>
public sealed class StatDescriptionItemView
{
    public StatDescriptionItemView()
    {
        IconElement = Kit.Icon(IconName.Info, Sizes.SmallIcon);
        TextLabel = Kit.Text(string.Empty, TextLooks.Figure with { Align = Engine.Text.TextAlign.Left }).Grow();
        Root = Kit.Row(IconElement, TextLabel);
        Root.Name = "StatRow";
        Root.Height = Sizes.SmallIcon;
        Root.Fit = Fit.None;
    }

    public Element Root { get; }

    public Icon IconElement { get; }

    public Label TextLabel { get; }

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }

    public IconName IconSprite
    {
        set => IconElement.Sprite = Icons.Get(value);
    }

    public string Text
    {
        get => TextLabel.Text;
        set => TextLabel.Text = value;
    }
}

/// <summary>The staff of the room: who they are, their wages, how many crews are hired, and hire and fire.</summary>
public sealed class StaffHiringSectionView
{
    public StaffHiringSectionView()
    {
        Icon = Kit.Icon(IconName.Person);
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "StaffName";
        HiredText = Kit.Paragraph(string.Empty);
        HiredText.Name = "Hired";
        WageText = Kit.Caption(string.Empty);
        WageText.Name = "Wage";
        TotalWagesText = Kit.Caption(string.Empty);
        TotalWagesText.Name = "TotalWages";
        foreach (var label in new[] { WageText, TotalWagesText })
            label.Style = label.Style with { Align = Engine.Text.TextAlign.Left };
        HireButton = Kit.Button(string.Empty);
        HireButton.Name = "Hire";
        FireButton = Kit.Button(string.Empty, ButtonLook.Danger);
        FireButton.Name = "Fire";
        var texts = Kit.Column(NameLabel, HiredText, WageText, TotalWagesText).Grow();
        texts.Layout = StackLayout.Column(4, CrossAlign.Stretch);
        Root = Kit.Card(Icon, texts, Kit.Column(HireButton, FireButton));
        Root.Name = "StaffSection";
    }

    public Box Root { get; }

    public Icon Icon { get; }

    public Label NameLabel { get; }

    public Label HiredText { get; }

    public Label WageText { get; }

    public Label TotalWagesText { get; }

    public KitButton HireButton { get; }

    public KitButton FireButton { get; }

    /// <summary>Where the tutorials point to hire.</summary>
    public Element TutorialAnchorHire => HireButton;

    public bool Visible
    {
        get => Root.Visible;
        set => Root.Visible = value;
    }
}

/// <summary>
/// The expansion tab: the level before and after, what the next level brings, the price and time of the expansion,
/// and while it is built the time left with a video that shortens it and gems that finish it.
/// </summary>
public sealed class AreaExpandTabView : Element
{
    public AreaExpandTabView()
    {
        Name = "ExpandTab";
        Layout = StackLayout.Column(Sizes.Gap, CrossAlign.Stretch);
        Fit = Fit.Height;
        Description = Kit.Paragraph(string.Empty);
        Description.Name = "ExpandDescription";
        Description.Fit = Fit.Height;
        LevelBefore = Kit.Heading(string.Empty);
        LevelBefore.Name = "LevelBefore";
        LevelAfter = Kit.Heading(string.Empty);
        LevelAfter.Name = "LevelAfter";
        ItemsLayout = Kit.Row();
        ItemsLayout.Name = "NextLevelItems";
        ItemsLayout.Height = Sizes.Icon + Sizes.SmallGap;
        RemainingTime = Kit.Heading(string.Empty);
        RemainingTime.Name = "RemainingTime";
        ProgressSlider = Kit.Bar(0);
        UpgradeButton = Kit.Button(string.Empty);
        UpgradeButton.Name = "ExpandArea";
        UpgradeButton.Fit = Fit.None;
        UpgradeButton.Size = new(360, 170);
        if (UpgradeButton.Label is { } label)
            label.Style = label.Style with { Wrap = true };
        VideoButton = new VideoButton(string.Empty);
        InstantSkipButton = Kit.Button(string.Empty, ButtonLook.Premium);
        InstantSkipButton.Name = "InstantSkip";
        var levels = Kit.Row(LevelBefore, Kit.Icon(IconName.LevelUp, Sizes.SmallIcon), LevelAfter);
        var timer = Kit.Row(Kit.Icon(IconName.Clock, Sizes.SmallIcon), RemainingTime);
        DefaultGroup = Kit.CardColumn(levels, ItemsLayout, timer, ProgressSlider,
            Kit.Row(UpgradeButton, VideoButton, InstantSkipButton));
        DefaultGroup.Name = "DefaultGroup";
        MaxLevelText = Kit.Heading(string.Empty);
        MaxLevelText.Name = "MaxLevel";
        MaxLevelLayout = Kit.Column();
        MaxLevelLayout.Name = "LevelGroups";
        MaxLevelGroup = Kit.CardColumn(MaxLevelText, MaxLevelLayout);
        MaxLevelGroup.Name = "MaxLevelGroup";
        Add(Description, DefaultGroup, MaxLevelGroup);
    }

    public Label Description { get; }

    public Label LevelBefore { get; }

    public Label LevelAfter { get; }

    public Element ItemsLayout { get; }

    public Element MaxLevelLayout { get; }

    public Label RemainingTime { get; }

    public Label MaxLevelText { get; }

    public KitButton UpgradeButton { get; }

    public VideoButton VideoButton { get; }

    public KitButton InstantSkipButton { get; }

    public Bar ProgressSlider { get; }

    public Box DefaultGroup { get; }

    public Box MaxLevelGroup { get; }

    public float TimeProgress
    {
        get => ProgressSlider.Progress;
        set => ProgressSlider.Progress = value;
    }

    public void SetUnlockState(AreaUpgradeState upgradeState, bool isMaxLevel)
    {
        UpgradeButton.Visible = !isMaxLevel && upgradeState != AreaUpgradeState.Upgrading;
        VideoButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        InstantSkipButton.Visible = upgradeState == AreaUpgradeState.Upgrading && !isMaxLevel;
        DefaultGroup.Visible = !isMaxLevel;
        MaxLevelGroup.Visible = isMaxLevel;
    }
}

/// <summary>The heading of one level with the items it brought, on the expansion tab of a room at its top level.</summary>
public sealed class ExpandTabLevelItemsGroupView
{
    public ExpandTabLevelItemsGroupView()
    {
        LevelText = Kit.Caption(string.Empty);
        LayoutTransform = Kit.Row();
        Root = Kit.Column(LevelText, LayoutTransform);
        Root.Name = "LevelGroup";
    }

    public Element Root { get; }

    public Label LevelText { get; }

    public Element LayoutTransform { get; }

    public string Level
    {
        set => LevelText.Text = value;
    }
}

/// <summary>The picture of an item that an expansion level brings.</summary>
public sealed class ExpandTabUnlockableItemView
{
    public Icon Root { get; } = Kit.Icon(IconName.Plus);

    public IconName Icon
    {
        set
        {
            Root.Sprite = Icons.Get(value);
            Root.Name = value.ToString();
        }
    }
}
