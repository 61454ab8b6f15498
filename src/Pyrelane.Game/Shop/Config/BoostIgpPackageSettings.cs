using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Config;

/// <summary>
/// How a gem boost's card looks (its picture, the card's and frame's colours top to bottom, the colour behind its
/// panel) and its part in the event boosts lesson: the lesson's free boost, or the boost it stands in for.
/// </summary>
public sealed record BoostIgpPackageSettings(
    int IgpId, IconName ShopImage, SKColor TopColor, SKColor BottomColor, SKColor FrameTopColor, SKColor FrameBottomColor,
    SKColor PanelBackgroundColor, bool IsTutorialBoost = false, bool ShouldBeReplacedByTutorialBoost = false);
