using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>A station of a city as the city selection and the station panels name it.</summary>
public sealed record CityStationSettings(int Id, string NameTermKey)
{
    public string Name => Localization.Translate(NameTermKey) ?? NameTermKey;

    /// <summary>The name without the word every station's name shares, for a narrow tab.</summary>
    public string ShortName => Localization.Translate(ShortNameTermKey) ?? ShortNameTermKey;

    public string ShortNameTermKey => NameTermKey + "Short";
}
