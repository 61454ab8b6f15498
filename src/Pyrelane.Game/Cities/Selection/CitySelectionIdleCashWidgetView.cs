/*
 * Lays out a time group and a status group in one row for a controller to fill. It keeps no timer
 * and no rule about earnings: CitySelectionIdleCashWidgetsController passes finished texts,
 * colours and icons to SetOfflineTime and SetStatus. Visibility has two callers, that controller
 * and the State setter of CitySelectionOptionView, and the last call to ShowGroups wins.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using SkiaSharp;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>How long a city has been earning while the player was elsewhere, and whether it still does.</summary>
public sealed class CitySelectionIdleCashWidgetView : Box
{
    public CitySelectionIdleCashWidgetView()
    {
        Name = "IdleCash";
        Color = BoxLooks.Shade;
        CornerRadius = Sizes.TileRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        OfflineTimeText = Kit.Text(string.Empty, TextLooks.HudLabel);
        OfflineTimeText.Name = "OfflineTime";
        StatusText = Kit.Text(string.Empty, TextLooks.HudLabel);
        StatusText.Name = "Status";
        // The clock only stands in until the first SetStatus call swaps the sprite.
        StatusImage = new Icon(Icons.Get(IconName.Clock)) { Name = "StatusIcon", Size = new(Sizes.SmallIcon) };
        OfflineTimeGroup = Kit.Row(new Icon(Icons.Get(IconName.Duration)) { Size = new(Sizes.SmallIcon) }, OfflineTimeText);
        OfflineTimeGroup.Name = "OfflineTimeGroup";
        StatusGroup = Kit.Row(StatusImage, StatusText);
        StatusGroup.Name = "StatusGroup";
        Add(OfflineTimeGroup, Kit.Spacer(), StatusGroup);
    }

    public Label OfflineTimeText { get; }

    public Label StatusText { get; }

    public Icon StatusImage { get; }

    public Element OfflineTimeGroup { get; }

    public Element StatusGroup { get; }

    public void SetOfflineTime(string text, SKColor color)
    {
        OfflineTimeText.Text = text;
        // The style is replaced by a copy that differs only in colour, so the rest of the look
        // chosen in the constructor stays.
        OfflineTimeText.Style = OfflineTimeText.Style with { Color = color };
    }

    public void SetStatus(string text, SKColor color, IconName icon)
    {
        StatusText.Text = text;
        StatusText.Style = StatusText.Style with { Color = color };
        StatusImage.Sprite = Icons.Get(icon);
    }

    /// <summary>The widget as a whole shows when either of its groups does.</summary>
    public void ShowGroups(bool show)
    {
        // All three flags are set alike, so a caller that wants the status alone hides
        // OfflineTimeGroup after this call, and a further call with true shows it again.
        OfflineTimeGroup.Visible = show;
        StatusGroup.Visible = show;
        Visible = show;
    }
}
