namespace Pyrelane.Game.Cities;

/// <summary>
/// A city together with the look of the event city: regular cities compare by id alone, the event city also by its
/// theme, so settings that differ per event theme can be keyed by it.
/// </summary>
public readonly struct FullCityId : IEquatable<FullCityId>
{
    public FullCityId(CityId cityId)
    {
        CityId = cityId;
        EventTheme = 0;
    }

    public FullCityId(EventTheme eventTheme)
    {
        CityId = CityId.EventCity;
        EventTheme = eventTheme;
    }

    public CityId CityId { get; }

    /// <summary>0 for a regular city.</summary>
    public EventTheme EventTheme { get; }

    public static bool operator ==(FullCityId left, FullCityId right) => left.Equals(right);

    public static bool operator !=(FullCityId left, FullCityId right) => !left.Equals(right);

    public bool Equals(FullCityId other) =>
        CityId == other.CityId && (CityId != CityId.EventCity || EventTheme == other.EventTheme);

    public override bool Equals(object? obj) => obj is FullCityId other && Equals(other);

    public override int GetHashCode() => (int)CityId;

    public override string ToString() => CityId == CityId.EventCity ? $"{CityId} ({EventTheme})" : CityId.ToString();
}
