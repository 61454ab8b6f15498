using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Engine.Audio;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;

namespace Pyrelane.Game.EventCities.Config;

/// <summary>One event theme's design-time settings.</summary>
public sealed record EventCitySettings(
    EventTheme Theme,
    string NameTermKey,
    string DescriptionTermKey,
    IconName IconSprite,
    IconName CashSprite,
    Func<SoundClip>? Music,
    int SceneIndex,
    string DataPrefix,
    Vector3 GroundColor,
    IReadOnlyList<CityStationSettings> FireStations,
    IconName EventShopBubbleSprite,
    IconName EventBadgeIcon,
    IconName EventBubbleSprite)
    : CitySettingsBase(NameTermKey, DescriptionTermKey, IconSprite, CashSprite, Music, SceneIndex, 0, CityId.EventCity, DataPrefix,
        false, GroundColor, FireStations), IEventCitySettings;
