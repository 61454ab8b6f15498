using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using SkiaSharp;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The colours and icons of a city's idle-cash state.</summary>
public interface ICitySelectionConfig
{
    SKColor RunningColor { get; }

    SKColor WarningColor { get; }

    IconName RunningIcon { get; }

    IconName WarningIcon { get; }
}

/// <summary>Running reads green with a clock, stopped reads red with a warning sign.</summary>
public sealed record CitySelectionConfig(SKColor RunningColor, SKColor WarningColor, IconName RunningIcon, IconName WarningIcon)
    : ICitySelectionConfig
{
    public static CitySelectionConfig Shipped() => new(UiColor.Green, UiColor.Red, IconName.Clock, IconName.Info);
}
