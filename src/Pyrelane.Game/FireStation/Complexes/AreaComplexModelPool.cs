using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>The complexes of the station's record that the complex table still gives the station.</summary>
public sealed partial class AreaComplexModelPool : IAreaComplexModelPool
{
    private readonly IComplexesConfig _config;
    private readonly Dictionary<AreaComplexType, IAreaComplexModel> _complexes = [];

    public AreaComplexModelPool(
        IFireStationPersistence persistence, ICityData cityData, IFireStationConfig config, AreaComplexModel.IFactory factory)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        var id = persistence.FireStationId;
        _config = config.GetSettings(id).ComplexesConfig;
        var available = cityData.AreaComplexData.GetAvailableComplexes(id).ToHashSet();
        foreach (var complex in persistence.AreaComplexes.Keys.Where(available.Contains))
            _complexes[complex] = factory.Create(id, complex);
    }

    public IEnumerable<IAreaComplexModel> AllComplexes => _complexes.Values;

    public IOptional<IAreaComplexModel> GetComplexByArea(AreaType area) =>
        _config.AreaComplexesSettings.FirstOrDefault(s => s.Areas.Contains(area)) is { } settings
            ? Optional.Of(GetComplex(settings.Type))
            : Optional.Empty<IAreaComplexModel>();

    public IAreaComplexModel GetComplex(AreaComplexType complexType) =>
        _complexes.TryGetValue(complexType, out var complex)
            ? complex
            : throw new KeyNotFoundException($"The station has no complex {complexType}");

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, IFireStationConfig config, AreaComplexModel.IFactory factory) : IFactory
    {
        public IAreaComplexModelPool Create(IFireStationPersistence persistence) =>
            new AreaComplexModelPool(persistence, cityData, config, factory);
    }
}

/// <summary>The area complexes of one station.</summary>
public interface IAreaComplexModelPool
{
    /// <summary>The complex the area belongs to, if any.</summary>
    IOptional<IAreaComplexModel> GetComplexByArea(AreaType area);

    /// <exception cref="KeyNotFoundException">The station has no such complex.</exception>
    IAreaComplexModel GetComplex(AreaComplexType complexType);

    IEnumerable<IAreaComplexModel> AllComplexes { get; }
}

/// <summary>Makes the complexes of a station.</summary>
public sealed partial class AreaComplexModelPool
{
    /// <summary>Makes the complexes of the station's record that its complex table lists.</summary>
    public interface IFactory
    {
        IAreaComplexModelPool Create(IFireStationPersistence persistence);
    }
}
