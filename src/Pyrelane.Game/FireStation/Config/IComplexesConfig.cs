namespace Pyrelane.Game.FireStation.Config;

/// <summary>Which areas of a station form which complex.</summary>
public interface IComplexesConfig
{
    IReadOnlyList<AreaComplexSettings> AreaComplexesSettings { get; }

    /// <exception cref="KeyNotFoundException">No settings of that type.</exception>
    AreaComplexSettings GetAreaComplexSettings(AreaComplexType complexType);
}
