using System.Globalization;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Progress;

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

    public Dictionary<string, string> CreateCitySourceContext(CityId cityId) => new() { ["CityId"] = Name(cityId) };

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

/// <summary>Where the player is, for the context of an analytics payload.</summary>
public interface ICityContextProvider
{
    Dictionary<string, string> GetCurrentCitySourceContext();

    Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone();
}

/// <summary>The loaded city's context. Event cities and season passes add their keys once they run in the game.</summary>
public sealed class CityContextProvider(IActiveCityIdProvider activeCity) : ICityContextProvider
{
    public Dictionary<string, string> GetCurrentCitySourceContext() => GetCurrentCitySourceContextWithoutMilestone();

    public Dictionary<string, string> GetCurrentCitySourceContextWithoutMilestone() =>
        new() { ["CityId"] = PayloadContextFactory.Name(activeCity.ActiveCityId) };
}

/// <summary>The level's city context.</summary>
public sealed class CityContextInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!scope.HasBinding<ICityContextProvider>())
            scope.Bind<CityContextProvider>().AsInterfaces();
    }
}
