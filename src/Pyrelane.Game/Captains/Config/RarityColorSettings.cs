using Pyrelane.Game.Captains.Data;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Config;

/// <summary>The twelve colours in which a rarity's cards, sections and descriptions are drawn.</summary>
public sealed record RarityColorSettings(
    CaptainRarity Rarity,
    SKColor FrameColor,
    SKColor FrameShadowColor,
    SKColor PortraitInnerGradientColor,
    SKColor PortraitOuterGradientColor,
    SKColor TextBackgroundColor,
    SKColor CardAmountFillColor,
    SKColor SectionTitleTextColor,
    SKColor SectionTitleBackgroundTopColor,
    SKColor SectionTitleBackgroundBottomColor,
    SKColor SectionTitleShadowColor,
    SKColor RarityTextColor,
    SKColor CardDescriptionBackgroundColor);
