using Pyrelane.Game.Cities;

namespace Pyrelane.Game.EventCities;

/// <summary>The theme's number on the wire and in the savegame.</summary>
public static class EventThemeExtensions
{
    public static int ToInt(this EventTheme value) => (int)value;

    /// <summary>A number past the last theme reads as the last theme; any other number is kept as it is.</summary>
    public static EventTheme FromInt(int number) => number > (int)EventTheme.ArcticCity ? EventTheme.ArcticCity : (EventTheme)number;
}
