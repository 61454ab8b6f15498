using SkiaSharp;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>The four colours of a choice card: its border, the border's shadow and the icon's gradient.</summary>
public sealed record CaptainChoiceCardColorSettings(SKColor BorderColor, SKColor BorderShadowColor, SKColor InnerGradientColor, SKColor OuterGradientColor);
