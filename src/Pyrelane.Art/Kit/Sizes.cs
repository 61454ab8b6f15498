namespace Pyrelane.Art.Kit;

/// <summary>The kit's measures in canvas units (the canvas is 1920 high), so every view keeps the same rhythm.</summary>
public static class Sizes
{
    /// <summary>The width panels keep within, however wide the window.</summary>
    public const float Column = 1080;
    public const float Outline = 5;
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
}
