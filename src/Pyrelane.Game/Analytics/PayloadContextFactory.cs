using System.Globalization;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Analytics;

/// <summary>The context maps that say where in the game something happened.</summary>
public interface IPayloadContextFactory
{
    /// <summary>"FireStationId" followed by the city context.</summary>
    Dictionary<string, string> CreateFireStationSourceContext(IReadOnlyDictionary<string, string> cityContext, int fireStationId);

    /// <summary>"FireStationId" and "AreaType" followed by the city context.</summary>
    Dictionary<string, string> CreateAreaSourceContext(
        IReadOnlyDictionary<string, string> cityContext, int fireStationId, AreaType areaType);

    Dictionary<string, string> CreateCitySourceContext(CityId cityId);
}

/// <inheritdoc />
public sealed class PayloadContextFactory : IPayloadContextFactory
{
    public Dictionary<string, string> CreateFireStationSourceContext(
        IReadOnlyDictionary<string, string> cityContext, int fireStationId) =>
        Merge(new() { ["FireStationId"] = Number(fireStationId) }, cityContext);

    public Dictionary<string, string> CreateAreaSourceContext(
        IReadOnlyDictionary<string, string> cityContext, int fireStationId, AreaType areaType) =>
        Merge(new() { ["FireStationId"] = Number(fireStationId), ["AreaType"] = Name(areaType) }, cityContext);

    /// <summary>Ids are written as digits, as every other id of a context.</summary>
    public Dictionary<string, string> CreateCitySourceContext(CityId cityId) => new() { ["CityId"] = Number((int)cityId) };

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A member's name, or its number when the value has none.</summary>
    public static string Name<T>(T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? value.ToString() : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    /// <exception cref="ArgumentException">The two maps share a key.</exception>
    private static Dictionary<string, string> Merge(Dictionary<string, string> first, IReadOnlyDictionary<string, string> second)
    {
        ArgumentNullException.ThrowIfNull(second);
        foreach (var (key, value) in second)
            first.Add(key, value);
        return first;
    }
}
