using System.Globalization;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>The names under which the captain tab offers its buttons to the lessons while it is open.</summary>
public static class CaptainTabAnchors
{
    /// <summary>The assign or move button of a captain's entry.</summary>
    public static string Assign(int captainId) => string.Create(CultureInfo.InvariantCulture, $"_tutorialAnchorCaptainAssign{captainId}");
}
