using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>How one package looks on its full-screen offer: its picture, colours and the terms of its texts.</summary>
public sealed record FullscreenOfferSettings(
    int IapId, IconName MainGraphicSprite, SKColor GlowColor, SKColor DescriptionBoxColor, SKColor BannerColor,
    SKColor TopGradientColor, SKColor BottomGradientColor, string Title, string BoxTitle, string BoxDescription, string Banner,
    string BottomDescription);
