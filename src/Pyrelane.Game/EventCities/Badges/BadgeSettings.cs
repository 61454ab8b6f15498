using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>How one badge rank, or no badge, looks wherever a badge is shown.</summary>
public sealed record BadgeSettings(
    BadgeType? Badge,
    IconName Sprite,
    SKColor BackgroundColor,
    SKColor ForegroundColor,
    SKColor DescriptionTextColor,
    SKColor FeedbackPanelGlowColor);
