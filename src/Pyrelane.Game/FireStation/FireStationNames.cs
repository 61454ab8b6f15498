using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireStation;

/// <summary>What the player reads for a station: the name its city gives it, else "Fire station 2" by its number.</summary>
public static class FireStationNames
{
    /// <summary>The station's name in <paramref name="city"/>, or its name by number where the city lists none.</summary>
    public static string Of(ICitySettingsBase city, int fireStationId, ILocalizationService localization)
    {
        try
        {
            return city.GetFireStationName(fireStationId);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            return ByNumber(fireStationId, localization);
        }
    }

    /// <summary>A station by its number, for a city that gives it no name of its own.</summary>
    public static string ByNumber(int fireStationId, ILocalizationService localization) =>
        string.Format(localization.CurrentCulture, "{0} {1}", localization.Translate("FireStation"), fireStationId);
}
