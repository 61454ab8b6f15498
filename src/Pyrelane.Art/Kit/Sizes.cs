namespace Pyrelane.Art.Kit;

/// <summary>The kit's measures in canvas units (the canvas is 1920 high), so every view keeps the same rhythm.</summary>
public static class Sizes
{
    /// <summary>The width panels keep within, however wide the window.</summary>
    public const float Column = 1080;
    public const float Outline = 5;

    /// <summary>The outline of a small bubble over a figure, a little finer than a panel's.</summary>
    public const float ThinOutline = 4;
    public const float Lip = 12;
    public const float SmallGap = 12;
    public const float Gap = 24;
    public const float LargeGap = 36;
    public const float ScreenMargin = 28;
    public const float ButtonRadius = 29;
    public const float PanelRadius = 50;
    public const float CardRadius = 38;
    public const float TileRadius = 34;
    public const float ButtonHeight = 120;
    public const float TabHeight = 110;

    /// <summary>A tab that is not chosen stands this much lower than a chosen one.</summary>
    public const float LowTabHeight = 0.85f * TabHeight;

    /// <summary>A narrow tab, one of a row of three, wide enough for a short name such as a station's.</summary>
    public const float TabWidth = 240;

    /// <summary>The chosen tab of a row of narrow ones: wide enough for its full name in either language.</summary>
    public const float ChosenTabWidth = 440;
    public const float HeaderHeight = 140;
    public const float CloseButton = 96;
    public const float BarHeight = 34;
    public const float SmallIcon = 58;
    public const float Icon = 96;
    public const float LargeIcon = 150;
    public const float HudButton = 170;
    public const float ActionButtonWidth = 420;
    public const float ActionButtonHeight = 170;
    public const float TileWidth = 182;
    public const float TileHeight = 202;
    public const float DialogWidth = 980;

    /// <summary>The labelled bar in a sheet's title strip.</summary>
    public const float TitleBarHeight = 56;

    /// <summary>The width of that bar: room for a level and its share in either language.</summary>
    public const float TitleBarWidth = 300;

    /// <summary>The large picture on the card of a chosen item.</summary>
    public const float PortraitWidth = 202;
    public const float PortraitHeight = 245;

    /// <summary>The tall button at a card's end: narrower than an action button, so the card's words keep their room.</summary>
    public const float CardButtonWidth = 290;

    /// <summary>
    /// What a card in a sheet leaves for its words between its picture and its button, so long texts wrap when measured
    /// as when laid out.
    /// </summary>
    public const float CardDetailsWidth =
        Column - (2 * SmallGap) - (2 * LargeGap) - (4 * Gap) - PortraitWidth - CardButtonWidth;

    /// <summary>How tall a list in a bottom sheet stands before it scrolls.</summary>
    public const float SheetListHeight = 1180;

    /// <summary>
    /// How tall a list that is all a bottom sheet holds may grow before it scrolls: the sheet then reaches up to just
    /// under the HUD's top bar, so the cash stays in sight.
    /// </summary>
    public const float FittedSheetListHeight = 1500;

    /// <summary>The square an offer's large picture stands in, with the glow round it.</summary>
    public const float OfferStage = 2 * LargeIcon;

    /// <summary>The strip a section's title stands in.</summary>
    public const float SectionTitleHeight = 78;

    /// <summary>A bar with words in it, and a stat's line beside such a bar.</summary>
    public const float LabelledBarHeight = 46;

    /// <summary>A field to type in.</summary>
    public const float FieldHeight = 110;

    /// <summary>The dark band along the top of the HUD that the counters stand on.</summary>
    public const float HudBandHeight = 150;

    /// <summary>
    /// How far right of the band's middle the counters' row ends. The row grows leftwards from there, so the buttons at
    /// its end keep their place whatever the figures beside them read.
    /// </summary>
    public const float HudCountersEnd = 380;

    /// <summary>A hint beside a HUD button, wide enough for a short sentence in either language.</summary>
    public const float HintWidth = 460;

    /// <summary>The least width the side of a wide panel keeps beside its list.</summary>
    public const float PanelSideMinWidth = 420;

    /// <summary>A slider drawn small over the city, such as a room's upgrade under way.</summary>
    public const float WorldSliderWidth = 260;

    /// <summary>The read-out over a room with calls waiting.</summary>
    public const float WorldReadoutHeight = 88;

    /// <summary>The bubble over a figure's head that says what it means to do, and its picture.</summary>
    public const float ThoughtBubble = 92;
    public const float ThoughtIcon = 64;

    /// <summary>The small mark in a thought bubble's corner while the figure is busy.</summary>
    public const float ThoughtMark = 40;

    /// <summary>The ring that turns while the game waits on something.</summary>
    public const float SpinnerThickness = 18;

    /// <summary>The picture of what the player was given, in the middle of the screen.</summary>
    public const float GiftPicture = 320;

    /// <summary>The tutorial's guide beside its words.</summary>
    public const float GuidePortrait = 190;

    /// <summary>The tutorial's pointer, the dot at its tip, and the hole in the mask round a spot in the city.</summary>
    public const float PointerLength = 150;
    public const float PointerDot = 110;
    public const float PointerHole = 240;

    /// <summary>A message that scrolls within a dialog, such as what an update brings.</summary>
    public const float MessageHeight = 420;

    /// <summary>The list of a choice of a few large cards.</summary>
    public const float ChoiceListHeight = 900;

    /// <summary>A track of steps to reach, such as an event's milestones or a season's tiers.</summary>
    public const float TrackListHeight = 1000;

    /// <summary>The rewards a panel collects at once.</summary>
    public const float CollectedListHeight = 700;

    /// <summary>A collection's grid over the button under it.</summary>
    public const float CollectionListHeight = 1300 - ButtonHeight - Gap;

    /// <summary>The shop's sections.</summary>
    public const float ShopListHeight = 1400;

    /// <summary>The developer's lists of options and figures, which stand taller than a player's.</summary>
    public const float ConsoleListHeight = 1380;
    public const float ConsoleStatsHeight = 1250;
}
