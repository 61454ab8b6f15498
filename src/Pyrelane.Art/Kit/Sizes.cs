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
}
