using Pyrelane.Art.Icons;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>How one package looks when it interrupts play: frame, background, glows, picture and the terms of its texts.</summary>
public sealed record InterstitialOfferSettings(
    int IapId, SKColor FrameColor, SKColor BackgroundTopColor, SKColor BackgroundBottomColor, SKColor GlowColor,
    SKColor StarsGlowColor, Gradient RadialGlowGradient, string Title, string Description, string Banner1, string Banner2,
    IconName MainGraphicSprite);
