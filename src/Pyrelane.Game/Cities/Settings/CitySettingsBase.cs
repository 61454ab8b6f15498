using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Audio;
using Pyrelane.Engine.World.Rendering;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Cities.Settings;

/// <summary>What a city looks and sounds like, what it costs, and where its tables and level scene are.</summary>
public interface ICitySettingsBase
{
    IconName IconSprite { get; }

    IconName CashSprite { get; }

    /// <summary>The city's own track; none plays the default music.</summary>
    SoundClip? MusicClip { get; }

    /// <summary>The name in the current language, looked up on every read.</summary>
    string Name { get; }

    /// <summary>The term of the name, for views that translate through their own localization.</summary>
    string NameTermKey { get; }

    string DescriptionTermKey { get; }

    /// <summary>The description in the current language, looked up on every read.</summary>
    string Description { get; }

    /// <summary>The build index of the city's level scene; 0 for a city that has none.</summary>
    int SceneIndex { get; }

    /// <summary>The price of unlocking the city, paid in the cash of <see cref="CostResource"/>.</summary>
    double Cost { get; }

    CityId CostResource { get; }

    /// <summary>Where the city's balancing tables are, ending in the separator.</summary>
    string DataPrefix { get; }

    /// <summary>The city is listed but can never be unlocked.</summary>
    bool ComingSoon { get; }

    ISceneEngineFeaturesSettings SceneEngineFeatures { get; }

    /// <summary>The look of the city's fading cash particles: what a banknote of the city turns into as it goes.</summary>
    Material FadeParticleMaterial { get; }

    /// <summary>The look of the city's cash particles, the colour of its banknotes.</summary>
    Material CashParticleMaterial { get; }

    /// <summary>The colour of the open ground the level is built on.</summary>
    Vector3 GroundColor { get; }

    /// <exception cref="InvalidOperationException">The city lists no station of that id.</exception>
    string GetFireStationName(int fireStationId);

    /// <summary>The station's name as a narrow tab fits it ("Riverside" for "Riverside Station").</summary>
    /// <exception cref="InvalidOperationException">The city lists no station of that id.</exception>
    string GetFireStationShortName(int fireStationId);
}

/// <summary>
/// The design-time settings every city and event theme shares; names and descriptions are terms translated when read.
/// A regular city adds its id; an event theme derives its own settings from this too.
/// </summary>
public abstract record CitySettingsBase(
    string NameTermKey,
    string DescriptionTermKey,
    IconName IconSprite,
    IconName CashSprite,
    Func<SoundClip>? Music,
    int SceneIndex,
    double Cost,
    CityId CostResource,
    string DataPrefix,
    bool ComingSoon,
    Vector3 GroundColor,
    IReadOnlyList<CityStationSettings> FireStations) : ICitySettingsBase
{
    /// <summary>The track, made when first asked for: a synthesised loop takes a while, and only the loaded city plays one.</summary>
    public SoundClip? MusicClip => Music?.Invoke();

    public string Name => Localization.Translate(NameTermKey) ?? NameTermKey;

    public string Description => Localization.Translate(DescriptionTermKey) ?? DescriptionTermKey;

    public ISceneEngineFeaturesSettings SceneEngineFeatures { get; init; } = new SceneEngineFeaturesSettings();

    public Material FadeParticleMaterial { get; init; } = CashMaterials.Fade(Swatch.Green);

    public Material CashParticleMaterial { get; init; } = CashMaterials.Cash(Swatch.Green);

    public string GetFireStationName(int fireStationId) => FireStations.First(s => s.Id == fireStationId).Name;

    public string GetFireStationShortName(int fireStationId) => FireStations.First(s => s.Id == fireStationId).ShortName;
}
