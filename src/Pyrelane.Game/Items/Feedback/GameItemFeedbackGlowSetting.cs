using SkiaSharp;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>The glow behind a kind's picture when it is granted.</summary>
public sealed record GameItemFeedbackGlowSetting(GameItemType GameItemType, SKColor GlowColor);
