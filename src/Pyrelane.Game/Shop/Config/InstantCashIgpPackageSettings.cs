using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Config;

/// <summary>How an instant-cash card looks in one city: its picture and its card's and frame's colours, top to bottom.</summary>
public sealed record InstantCashIgpPackageSettings(
    int IgpId, IconName ShopImage, SKColor TopColor, SKColor BottomColor, SKColor FrameTopColor, SKColor FrameBottomColor);
