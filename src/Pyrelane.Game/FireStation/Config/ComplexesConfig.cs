namespace Pyrelane.Game.FireStation.Config;

/// <summary>A station's complexes; a type is looked up by its first entry.</summary>
public sealed class ComplexesConfig(IReadOnlyList<AreaComplexSettings> settings) : IComplexesConfig
{
    public IReadOnlyList<AreaComplexSettings> AreaComplexesSettings { get; } = settings;

    public AreaComplexSettings GetAreaComplexSettings(AreaComplexType complexType) =>
        AreaComplexesSettings.FirstOrDefault(s => s.Type == complexType)
        ?? throw new KeyNotFoundException($"The complexes configuration has no {complexType}");
}
