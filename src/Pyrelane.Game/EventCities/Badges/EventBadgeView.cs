/*
 * Lays out one card as a row: the large badge on the left and, growing into the remaining width, a
 * column of theme icon with name, duration, rank icons and result text. The constructor builds the
 * whole tree once with empty texts and placeholder pictures. Afterwards a caller fills it through
 * the exposed elements and the write-only properties, which pass each value straight on to an
 * element or to the box itself.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using SkiaSharp;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>One event's entry in the badge collection: the city, its dates, the rank reached and how.</summary>
public sealed class EventBadgeView : Box
{

    public EventBadgeView()
    {
        Name = "EventBadge";
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.Gap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        MainBadgeImage = new Icon(Icons.Get(IconName.BadgeNone)) { Name = "MainBadge", Size = new(Sizes.LargeIcon) };
        ThemeIconImage = new Icon(Icons.Get(IconName.CityTropical)) { Name = "ThemeIcon", Size = new(Sizes.SmallIcon) };
        NameText = Kit.Heading(string.Empty);
        NameText.Name = "Name";
        DurationText = Kit.Text(string.Empty, TextLooks.Muted);
        DurationText.Name = "Duration";
        ResultDescriptionText = Kit.Paragraph(string.Empty);
        ResultDescriptionText.Name = "Result";
        // Each icon starts without a picture. The row below holds these same instances, so a
        // picture set through the dictionary shows in the row.
        BadgeTypeToImage = Enum.GetValues<BadgeType>().ToDictionary(
            static rank => rank,
            static rank => new Icon(null) { Name = rank.ToString(), Size = new(Sizes.SmallIcon) });
        RankIcons = Kit.Row([.. BadgeTypeToImage.Values]);
        RankIcons.Name = "Ranks";
        Add(MainBadgeImage, Kit.Column(Kit.Row(ThemeIconImage, NameText), DurationText, RankIcons, ResultDescriptionText).Grow());
    }

    public Icon MainBadgeImage { get; }

    public Icon ThemeIconImage { get; }

    public Label NameText { get; }

    public Label DurationText { get; }

    public Label ResultDescriptionText { get; }

    public Element RankIcons { get; }

    /// <summary>The rank icons, one per rank; their pictures are the ranks' own.</summary>
    public IReadOnlyDictionary<BadgeType, Icon> BadgeTypeToImage { get; }

    /// <summary>
    /// False hides the theme icon and the rank row, while the badge, name, duration and result text
    /// stay.
    /// </summary>
    public bool ParticipatedInEvent
    {
        set
        {
            ThemeIconImage.Visible = value;
            RankIcons.Visible = value;
        }
    }

    public SKColor BackgroundColor
    {
        set => Color = value;
    }

    public SKColor ForegroundColor
    {
        set => OutlineColor = value;
    }

    public SKColor DescriptionTextColor
    {
        // Copies the current style with another colour, so the paragraph's other text settings
        // survive.
        set => ResultDescriptionText.Style = ResultDescriptionText.Style with { Color = value };
    }

    public bool IsVisible
    {
        set => Visible = value;
    }
}
