using Pyrelane.Art.Icons;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>One pictured factor: the icon of its boosts and its colour.</summary>
public sealed record BoostSettings(double Factor, IconName Sprite, SKColor Color);
